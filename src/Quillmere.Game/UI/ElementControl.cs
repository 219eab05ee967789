using System.Collections;
using System.Globalization;
using Quillmere.Toolkit.Sound;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.UI;

/// <summary>A row of indicator sprites (stars, grade pips) lit at once or one after another with a
/// rising sound and an effect per element.</summary>
public class ElementControl : MonoBehaviour
{
    public GameObject? fxTemplate;
    public AudioClip? starRankClip;
    public int elementNumber = 3;
    public Color activeColor = new(1f, 1f, 1f, 1f);
    public Color inactiveColor = new(0.2f, 0.2f, 0.2f, 1f);
    public GameObject[] elements = [];

    UISprite?[] sprites = [];
    UITweener?[] tweens = [];

    public override void Awake()
    {
        var found = new List<GameObject>(elementNumber);
        for (var i = 0; i < elementNumber; i++)
        {
            var child = transform.Find(i.ToString(CultureInfo.InvariantCulture));
            if (child != null)
            {
                found.Add(child.gameObject);
            }
        }
        elements = found.ToArray();
        sprites = new UISprite?[elements.Length];
        tweens = new UITweener?[elements.Length];
        for (var i = 0; i < elements.Length; i++)
        {
            sprites[i] = elements[i].GetComponent<UISprite>();
            tweens[i] = elements[i].GetComponent<UITweener>();
            if (tweens[i] is { } tween)
            {
                tween.enabled = false;
            }
            Tint(i, inactiveColor);
        }
    }

    /// <summary>Lights the first <paramref name="rate"/> elements one by one: each with its tween,
    /// a sound of rising pitch and, with an effect template, a second before the next.</summary>
    public IEnumerator Display(int rate)
    {
        rate = Math.Clamp(rate, 0, elements.Length);
        for (var b = 0; b < elements.Length; b++)
        {
            if (b >= rate)
            {
                Tint(b, inactiveColor);
                continue;
            }
            Tint(b, activeColor);
            tweens[b]?.PlayForward();
            if (starRankClip != null)
            {
                UISound.Play(starRankClip, 1f, 0.8f + 0.2f * b);
            }
            if (fxTemplate != null)
            {
                Instantiate(fxTemplate, elements[b].transform.position, Quaternion.Euler(270f, 0f, 0f), transform);
                yield return new WaitForSeconds(1f);
            }
        }
    }

    /// <summary>Lights the first <paramref name="num"/> elements at once, without tween, sound or
    /// effect; -1 hides the whole row.</summary>
    public void DisplayImmediately(int num)
    {
        for (var i = 0; i < elements.Length; i++)
        {
            elements[i].SetActive(num != -1);
            if (num != -1)
            {
                Tint(i, i < num ? activeColor : inactiveColor);
            }
        }
    }

    void Tint(int index, Color color)
    {
        if (sprites[index] is { } sprite)
        {
            sprite.color = color;
        }
    }
}
