/*
 * Tests ElementControl, which lights a row of star objects up to a given rate. Row builds the
 * stars as numbered children and Tints reads their colours back. Display is a coroutine: without
 * an effect the tests drain it by hand, and with one StarRow runs it on the host's clock, so that
 * the pause between stars can be measured. DisplayImmediately is tested as the direct call that
 * needs no coroutine.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.UI;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.UI;

public sealed class ElementControlTests
{
    static readonly Color Lit = new(1f, 0.85f, 0.2f, 1f);
    /// <summary>
    /// Never handed to the row, unlike Lit, so it has to match the unlit colour that ElementControl
    /// uses by itself.
    /// </summary>
    static readonly Color Unlit = new(0.2f, 0.2f, 0.2f, 1f);

    sealed class StarRow : MonoBehaviour
    {
        public ElementControl row = null!;
        public int rate;

        /// <summary>
        /// Starting in Start puts the first star into the first frame the host steps.
        /// </summary>
        public override void Start() => StartCoroutine(row.Display(rate));
    }

    static ElementControl Row(int stars = 3, GameObject? fx = null)
    {
        var holder = new GameObject("StarControlGameOver");
        // An inactive holder puts off the component's start-up until SetActive(true) below, when
        // the children and fields are in place. Without this the row would look for its stars
        // before its fields were set.
        holder.SetActive(false);
        for (var i = 0; i < stars; i++)
        {
            var star = new GameObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            star.transform.SetParent(holder.transform, false);
            star.transform.localPosition = new Vector3(i * 60f, 0f, 0f);
            star.AddComponent<UISprite>();
            star.AddComponent<TweenScale>();
        }
        var row = holder.AddComponent<ElementControl>();
        row.activeColor = Lit;
        row.fxTemplate = fx;
        row.starRankClip = AudioClip.Create("Star", 4410, 1, 44100, false);
        holder.SetActive(true);
        return row;
    }

    static Color[] Tints(ElementControl row) => row.elements.Select(e => e.GetComponent<UISprite>()!.color).ToArray();

    [Fact]
    public void The_row_takes_its_numbered_children_unlit_with_their_tweens_still()
    {
        using var host = Hosts.Start();

        var row = Row();

        Assert.Equal(["0", "1", "2"], row.elements.Select(e => e.name));
        Assert.Equal([Unlit, Unlit, Unlit], Tints(row));
        Assert.All(row.elements, e => Assert.False(e.GetComponent<UITweener>()!.enabled));
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    public void Without_an_effect_the_display_lights_the_rate_clamped_to_the_row_at_once(int rate, int lit)
    {
        using var host = Hosts.Start();
        var row = Row();

        var routine = row.Display(rate);
        // Nothing waits between the calls, so the yielded values are ignored and the whole display
        // runs without a host frame.
        while (routine.MoveNext())
        {
        }

        // The rate is clamped to 0 to 3: 5 lights all three stars and -4 lights none. The tweens
        // checked next must run on just the lit ones.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < lit ? Lit : Unlit), Tints(row));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < lit), row.elements.Select(e => e.GetComponent<UITweener>()!.enabled));
        // the interface sound player exists only once something was played
        Assert.Equal(lit > 0, GameObject.Find("_UISound") != null);
    }

    [Fact]
    public void With_an_effect_each_star_comes_a_second_after_the_last_with_a_rising_pitch()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.1 });
        var spark = new GameObject("FX_Star");
        var row = Row(fx: spark);
        var display = new GameObject("Result").AddComponent<StarRow>();
        display.row = row;
        display.rate = 2;

        host.Step();
        Assert.Equal([Lit, Unlit, Unlit], Tints(row));
        // The first star lights in the first frame and the second a second later, which 1.05 s
        // just covers. The further 2 s would show a third star if the display ran past its rate of
        // 2.
        host.RunFor(1.05);
        Assert.Equal([Lit, Lit, Unlit], Tints(row));
        host.RunFor(2.0);

        // Copies of the effect become children of the row beside the stars. They are matched by
        // prefix, so a suffix on a copied object's name does no harm.
        var copies = Enumerable.Range(0, row.transform.childCount).Select(row.transform.GetChild)
            .Where(child => child.name.StartsWith("FX_Star", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, copies.Length);
        Assert.Equal(row.elements[1].transform.position, copies[1].position);
        Assert.Equal(Quaternion.Euler(270f, 0f, 0f), copies[1].rotation);
        var voices = GameObject.Find("_UISound")!.GetComponents<AudioSource>();
        // One voice per star, the pitch going up by 0.2 from 0.8.
        Assert.Equal([0.8f, 1.0f], voices.Take(2).Select(v => v.pitch));
    }

    [Fact]
    public void Showing_at_once_hides_the_row_for_minus_one_and_brings_it_back_with_the_count_lit()
    {
        using var host = Hosts.Start();
        var row = Row();

        row.DisplayImmediately(-1);
        // A count of -1 switches the star objects off, which differs from 0, where they stay
        // visible but unlit.
        Assert.All(row.elements, e => Assert.False(e.activeSelf));

        row.DisplayImmediately(2);
        Assert.All(row.elements, e => Assert.True(e.activeSelf));
        Assert.Equal([Lit, Lit, Unlit], Tints(row));
        // The sound player object appears once something is played, so its absence shows that this
        // call is silent.
        Assert.Null(GameObject.Find("_UISound"));
    }
}
