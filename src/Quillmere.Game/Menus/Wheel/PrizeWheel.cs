using System.Collections;
using Quillmere.Game.Data;
using Quillmere.Game.Services;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Sound;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Menus.Wheel;

/// <summary>The daily prize wheel on "PrizeWheel": eight cells, a needle that turns over them and stops
/// inside the cell drawn by weight before the spin, a tick per cell passed, and the prize granted through
/// the selection controller. The spins and the waiting time are the selection controller's.</summary>
public class PrizeWheel : MonoBehaviour
{
    public AudioClip? needleLoopClip;
    public bool avail = true;
    public GameObject? pointer;
    public GameObject? uiBtnStartPrizeWheel;
    public PrizeWheelCell[] prizeWheelCells = [];
    public float rotateSpeedStart = 720f;
    public float rotateSpeedDecre;
    public float rotateSpeed = 720f;
    public int endIndex;
    public float angleMin;
    public float angleMax;
    public float angleEnd;
    public GameObject? fxPointer;
    public bool running;

    /// <summary>The cells' reward labels, in cell order; each shows its cell's crystals.</summary>
    public UILabel[] cellLabels = [];

    // a result is pending from the needle's stop until its prize is granted
    bool resultPending;

    public override void Start()
    {
        Random.InitState(GameClock.UtcNow.Second);
        prizeWheelCells = PrizeWheelRules.Cells();
        for (var i = 0; i < cellLabels.Length && i < prizeWheelCells.Length; i++)
        {
            if (cellLabels[i] != null)
            {
                cellLabels[i].text = prizeWheelCells[i].reward;
            }
        }
        Reset(true);
    }

    /// <summary>Stops the wheel, puts the needle back to its rest in cell 0 if asked, and draws the next result.</summary>
    public void Reset(bool resetPointer)
    {
        if (resetPointer && pointer != null)
        {
            pointer.transform.localRotation = Quaternion.Euler(0f, 0f, PrizeWheelRules.RestAngle);
        }
        if (uiBtnStartPrizeWheel != null)
        {
            uiBtnStartPrizeWheel.SetActive(avail);
        }
        running = false;
        if (fxPointer != null)
        {
            MyTools.FXPlay(fxPointer, false);
        }
        rotateSpeed = rotateSpeedStart;
        rotateSpeedDecre = 150f + Random.Range(-10f, 10f);
        endIndex = PrizeWheelRules.WeightedDraw(prizeWheelCells, static total => Random.Range(0f, total));
        angleMin = PrizeWheelRules.CellAngle * endIndex;
        angleMax = angleMin + PrizeWheelRules.CellAngle;
        angleEnd = PrizeWheelRules.StopAngle(endIndex, static (min, max) => Random.Range(min, max));
    }

    public void StartRotate()
    {
        running = true;
        if (fxPointer != null)
        {
            MyTools.FXPlay(fxPointer, true);
        }
        if (uiBtnStartPrizeWheel != null)
        {
            uiBtnStartPrizeWheel.SetActive(false);
        }
        StartCoroutine(Tick());
    }

    public override void Update()
    {
        if (!running || pointer == null)
        {
            return;
        }
        var angle = pointer.transform.localEulerAngles.z;
        if (PrizeWheelRules.Advance(ref rotateSpeed, rotateSpeedDecre, angle, angleEnd, Time.deltaTime, out var turn))
        {
            StartCoroutine(Result());
            return;
        }
        pointer.transform.Rotate(0f, 0f, turn);
    }

    IEnumerator Tick()
    {
        while (running)
        {
            UISound.Play(needleLoopClip);
            // the time the needle takes for one cell at its present speed
            yield return new WaitForSeconds(360f / rotateSpeed * 0.125f);
        }
    }

    IEnumerator Result()
    {
        running = false;
        resultPending = true;
        // the prize of this spin, kept now: leaving the panel during the pause draws the next result
        var reward = prizeWheelCells[endIndex].reward;
        yield return new WaitForSeconds(1f);
        resultPending = false;
        var panels = UIPanelControl.Instance;
        var back = panels == null || panels.currentPanelName == "PanelPrizeWheel" ? "PanelPrizeWheel" : panels.currentPanelName ?? "PanelPrizeWheel";
        if (SelectCenter.Instance != null)
        {
            SelectCenter.Instance.ShowGetReward(reward, back);
        }
        // a spin started again during the pause already has its result drawn
        if (!running)
        {
            Reset(false);
        }
    }

    /// <summary>True from the needle's stop until its prize is granted a second later.</summary>
    public bool isResultPending => resultPending;
}
