/*
 * Paints the 192-pixel pictures shown with the loading tips. LevelInterfaceArt.AddTo loops from 0
 * to Count and calls Draw, which lays the tile on a fresh canvas, runs the drawing at that index
 * in Drawings and names the resulting image. The drawing methods keep no state; they paint
 * straight onto the canvas with the Pictograms pieces and the small helpers at the end of the
 * class. Later fills cover earlier ones, so the order of calls is the stacking order. Coordinates
 * are fixed pixels with y growing downward: the tile follows Size, but the pictograms would not.
 */
using Quillmere.Toolkit.Atlases;
using Quillmere.Toolkit.Drawing;
using static Quillmere.Game.Presentation.Art.Pictograms;
using static Quillmere.Toolkit.Atlases.Shapes;
using Paint = Quillmere.Toolkit.Atlases.UICanvas.Paint;

namespace Quillmere.Game.Presentation.Art;

/// <summary>The small pictures beside the loading tips, one for each tip text "Tip0" … "Tip22", each
/// a pictogram of what its tip is about on a rounded tile.</summary>
static class TipArt
{
    /// <summary>Side of a tip picture in pixels.</summary>
    public const int Size = 192;

    /// <summary>
    /// The position in this array is the tip's number, so CheckpointBringsBack at index 7 becomes
    /// "Tip7_Pic". Inserting or reordering entries shifts pictures against their tips, and the
    /// length sets how many names LevelInterfaceArt publishes.
    /// </summary>
    static readonly Action<UICanvas>[] Drawings =
    [
        CameraDecidesForward, StarTimes, StarsBringCrystals, StarsOpenLevel, EveryBallDiffers,
        HeavyBallOnNarrowPath, FastBallSlides, CheckpointBringsBack, VideoForLife, CrystalsForLives,
        PrizeWheel, VideoDoublesCrystals, ShareForCrystals, BirdView, QuarterTurn,
        TiltCalibration, JumpPad, LowFrictionPipe, MagnetAndBlackHole, LaserRhythm,
        SwitchPadWithBox, HiddenCrystals, FallingOffCostsLife,
    ];

    /// <summary>How many tip pictures there are.</summary>
    public static int Count => Drawings.Length;

    /// <summary>The picture of tip <paramref name="index"/>, named "Tip{index}_Pic".</summary>
    public static UIImage Draw(int index)
    {
        var canvas = new UICanvas(Size, Size);
        Tile(canvas);
        // An index outside 0 to Count - 1 throws here, before any image is made.
        Drawings[index](canvas);
        return canvas.ToImage(LevelInterfaceArt.TipPictureName(index));
    }

    static void Tile(UICanvas canvas)
    {
        // Leaves a margin of 2 pixels on each side, so the tile spans 2 to 190.
        var tile = RoundedRect(2f, 2f, Size - 4f, Size - 4f, 28f);
        var top = new Paint(0.24f, 0.36f, 0.62f, 0.95f);
        var bottom = new Paint(0.1f, 0.15f, 0.3f, 0.95f);
        canvas.Fill(tile, (_, y) => Paint.Lerp(top, bottom, y / Size));
        // The glow's circle has its centre at y 80.64 and the same radius, so it reaches the
        // canvas's top edge; the intersection keeps it inside the rounded tile.
        canvas.Fill(Intersect(tile, Circle(Size * 0.5f, Size * 0.42f, Size * 0.42f)), White.WithAlpha(0.06f));
        canvas.Stroke(tile, 3f, White.WithAlpha(0.45f));
    }

    static void CameraDecidesForward(UICanvas c)
    {
        Slab(c, 40f, 120f, 112f, 40f, PathBlue);
        Ball(c, 96f, 118f, 24f, Wood);
        Arrow(c, 96f, 88f, 96f, 30f, 12f, Mint);
        // Angles run clockwise on screen, so 0.3 to 2.4 passes below the ball, from its lower
        // right to its lower left.
        TurnArrow(c, 96f, 118f, 58f, 0.3f, 2.4f, 9f, Sky);
    }

    static void StarTimes(UICanvas c)
    {
        Star(c, 52f, 62f, 24f, Gold);
        Star(c, 96f, 50f, 30f, Gold);
        Star(c, 140f, 62f, 24f, Gold);
        // The crown starts at 130 - 34 - 14 = 82, just under the middle star, which reaches 50 +
        // 30 = 80 at most.
        Stopwatch(c, 96f, 130f, 34f);
    }

    static void StarsBringCrystals(UICanvas c)
    {
        Star(c, 50f, 96f, 32f, Gold);
        Arrow(c, 84f, 96f, 116f, 96f, 10f, White);
        Crystal(c, 142f, 80f, 22f);
        Crystal(c, 156f, 120f, 18f);
        Crystal(c, 128f, 122f, 16f);
    }

    static void StarsOpenLevel(UICanvas c)
    {
        Lock(c, 96f, 112f, Stone);
        // The lock's body spans y 86 to 148, so the star at 118 sits near its middle rather than
        // at the 112 passed to Lock.
        Star(c, 96f, 118f, 16f, Gold);
        Star(c, 40f, 48f, 14f, Gold);
        Star(c, 152f, 48f, 14f, Gold);
    }

    static void EveryBallDiffers(UICanvas c)
    {
        Ball(c, 50f, 112f, 26f, Coral);
        Ball(c, 142f, 112f, 26f, Sky);
        // Drawn last because it overlaps both neighbours slightly: the centres are about 54 pixels
        // apart, while the radii add up to 56.
        Ball(c, 96f, 84f, 30f, Mint);
        c.Fill(Segment(36f, 158f, 156f, 158f, 8f), White.WithAlpha(0.35f));
    }

    static void HeavyBallOnNarrowPath(UICanvas c)
    {
        // The slab is 32 pixels wide against the ball's 60, which is what makes the path read as
        // narrow.
        Slab(c, 80f, 110f, 32f, 66f, PathBlue);
        Ball(c, 96f, 82f, 30f, Stone);
        c.Fill(Segment(50f, 150f, 70f, 150f, 6f), White.WithAlpha(0.4f));
        c.Fill(Segment(122f, 150f, 142f, 150f, 6f), White.WithAlpha(0.4f));
    }

    static void FastBallSlides(UICanvas c)
    {
        TurnArrow(c, 96f, 140f, 62f, 3.3f, 5.6f, 10f, Orange);
        SpeedLines(c, 72f, 118f, 16f, 40f, White.WithAlpha(0.7f));
        Ball(c, 96f, 118f, 22f, Sky);
    }

    static void CheckpointBringsBack(UICanvas c)
    {
        Slab(c, 30f, 140f, 132f, 26f, PathBlue);
        Solid(c, Segment(60f, 40f, 60f, 140f, 10f), Stone);
        Solid(c, Polygon((64f, 40f), (120f, 56f), (64f, 74f)), Mint);
        // The translucent halo goes under the ball, so it tints the slab and tile but not the
        // ball.
        c.Fill(Circle(126f, 120f, 30f), new Paint(0.6f, 0.95f, 1f, 0.25f));
        Ball(c, 126f, 118f, 20f, Wood);
        Arrow(c, 126f, 60f, 126f, 88f, 8f, Sky);
    }

    static void VideoForLife(UICanvas c)
    {
        Screen(c);
        Ball(c, 140f, 136f, 24f, Coral);
        Plus(c, 168f, 104f, 12f);
    }

    static void CrystalsForLives(UICanvas c)
    {
        Crystal(c, 52f, 96f, 28f);
        Arrow(c, 78f, 96f, 104f, 96f, 9f, White);
        Ball(c, 140f, 100f, 28f, Mint);
        Plus(c, 164f, 62f, 12f);
    }

    static void PrizeWheel(UICanvas c)
    {
        const float cx = 96f, cy = 100f, r = 60f;
        Solid(c, Circle(cx, cy, r), Gold);
        Paint[] slices = [Coral, Sky, Mint, Violet, Orange, Sky];
        for (var i = 0; i < slices.Length; i++)
        {
            var from = i * MathF.Tau / slices.Length;
            var to = from + MathF.Tau / slices.Length;
            // The corners lie at radius 54, and a straight edge between them would dip to about
            // 47, inside the clipping circle of 51.6. The extra middle point at 57 keeps the outer
            // edges beyond that circle, so the clip alone shapes a round rim and leaves an even
            // gold band.
            var slice = Polygon((cx, cy), (cx + MathF.Cos(from) * r * 0.9f, cy + MathF.Sin(from) * r * 0.9f),
                (cx + MathF.Cos((from + to) / 2) * r * 0.95f, cy + MathF.Sin((from + to) / 2) * r * 0.95f),
                (cx + MathF.Cos(to) * r * 0.9f, cy + MathF.Sin(to) * r * 0.9f));
            c.Fill(Intersect(slice, Circle(cx, cy, r * 0.86f)), slices[i]);
        }
        Solid(c, Circle(cx, cy, 12f), White);
        // The pointer's tip at y 50 reaches 10 pixels into the wheel, whose top is at 40, so it
        // has to come after the wheel.
        Solid(c, Polygon((cx - 12f, 26f), (cx + 12f, 26f), (cx, 50f)), Coral);
    }

    static void VideoDoublesCrystals(UICanvas c)
    {
        Screen(c);
        Crystal(c, 140f, 126f, 22f);
        Crystal(c, 164f, 140f, 16f);
        Times2(c, 56f, 150f);
    }

    static void ShareForCrystals(UICanvas c)
    {
        // Both links form one shape, so the outline of one does not cross the other where they
        // meet; the discs drawn next cover their ends.
        var nodes = Union(Segment(60f, 96f, 118f, 62f, 8f), Segment(60f, 96f, 118f, 130f, 8f));
        Solid(c, nodes, White);
        Solid(c, Circle(60f, 96f, 18f), Sky);
        Solid(c, Circle(118f, 62f, 16f), Sky);
        Solid(c, Circle(118f, 130f, 16f), Sky);
        Crystal(c, 156f, 136f, 20f);
        Plus(c, 156f, 84f, 10f);
    }

    static void BirdView(UICanvas c)
    {
        Slab(c, 36f, 128f, 120f, 36f, PathBlue);
        Ball(c, 96f, 130f, 16f, Wood);
        Solid(c, Ellipse(96f, 56f, 44f, 24f), White);
        Solid(c, Circle(96f, 56f, 15f), Sky);
        c.Fill(Circle(96f, 56f, 7f), Ink);
        c.Fill(Segment(96f, 84f, 96f, 108f, 4f), White.WithAlpha(0.6f));
        c.Fill(Segment(76f, 82f, 66f, 106f, 4f), White.WithAlpha(0.6f));
        c.Fill(Segment(116f, 82f, 126f, 106f, 4f), White.WithAlpha(0.6f));
    }

    static void QuarterTurn(UICanvas c)
    {
        Ball(c, 96f, 104f, 22f, Wood);
        // Two quarter turns on the same circle, left to top and right to bottom, so both arrows
        // show the same clockwise direction.
        TurnArrow(c, 96f, 104f, 56f, MathF.PI, MathF.PI * 1.5f, 11f, Sky);
        TurnArrow(c, 96f, 104f, 56f, 0f, MathF.PI * 0.5f, 11f, Sky);
    }

    static void TiltCalibration(UICanvas c)
    {
        var phone = RoundedRect(-50f, -30f, 100f, 60f, 10f);
        const float angle = -0.28f;
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        // Turns each canvas point back into the phone's own coordinates, where the phone is an
        // upright rectangle centred on zero. With the angle at -0.28 the middle of its right edge
        // lands near (144, 78), above the centre's y of 92, so the right side is raised. The
        // screen below must use the same centre and angle to stay aligned.
        Func<float, float, float> tilted = (x, y) => phone((x - 96f) * cos + (y - 92f) * sin, -(x - 96f) * sin + (y - 92f) * cos);
        Solid(c, tilted, Stone);
        Func<float, float, float> screenArea = (x, y) => RoundedRect(-40f, -22f, 80f, 44f, 5f)((x - 96f) * cos + (y - 92f) * sin, -(x - 96f) * sin + (y - 92f) * cos);
        c.Fill(screenArea, new Paint(0.15f, 0.25f, 0.45f, 1f));
        c.Fill(Circle(96f, 92f, 8f), Mint);
        TurnArrow(c, 96f, 92f, 66f, 3.6f, 4.6f, 8f, Mint);
        TurnArrow(c, 96f, 92f, 66f, 0.5f, 1.5f, 8f, Mint);
    }

    static void JumpPad(UICanvas c)
    {
        Slab(c, 24f, 146f, 60f, 22f, PathBlue);
        Solid(c, RoundedRect(36f, 136f, 40f, 12f, 5f), Mint);
        Slab(c, 120f, 146f, 52f, 22f, PathBlue);
        // The arc rises from above the pad to above the far slab, with its peak at y 150 - 54 =
        // 96; the ball drawn next covers that peak.
        c.Fill(Arc(100f, 150f, 54f, 5f, MathF.PI * 1.05f, MathF.PI * 1.95f), White.WithAlpha(0.55f));
        Ball(c, 100f, 78f, 20f, Coral);
    }

    static void LowFrictionPipe(UICanvas c)
    {
        // The inner rectangle is inset by 10 pixels on each side with its corner radius reduced by
        // 10 as well, which keeps the wall equally thick around the bends.
        var pipe = Subtract(RoundedRect(20f, 70f, 152f, 64f, 32f), RoundedRect(30f, 80f, 132f, 44f, 22f));
        Solid(c, pipe, Sky);
        c.Fill(RoundedRect(30f, 80f, 132f, 44f, 22f), new Paint(0.1f, 0.2f, 0.4f, 0.8f));
        SpeedLines(c, 96f, 102f, 10f, 44f, White.WithAlpha(0.7f));
        Ball(c, 118f, 102f, 18f, Stone);
    }

    static void MagnetAndBlackHole(UICanvas c)
    {
        // Cutting out the hole and the box below it leaves an arch open at the bottom. The legs
        // continue its sides at x 22 to 40 and 72 to 90, and start 2 pixels above the cut so that
        // no gap shows.
        var magnet = Subtract(Circle(56f, 78f, 34f), Union(Circle(56f, 78f, 16f), RoundedRect(40f, 78f, 32f, 40f, 2f)));
        var legs = Union(RoundedRect(22f, 76f, 18f, 38f, 3f), RoundedRect(72f, 76f, 18f, 38f, 3f));
        Solid(c, Union(magnet, legs), Coral);
        c.Fill(RoundedRect(22f, 102f, 18f, 12f, 3f), White);
        c.Fill(RoundedRect(72f, 102f, 18f, 12f, 3f), White);
        Solid(c, Circle(138f, 120f, 34f), Violet);
        for (var i = 0; i < 3; i++)
        {
            // The radii are 10, 18 and 26, each arc starting 2.1 radians after the last, so the
            // swirl stays inside the disc of radius 34.
            c.Fill(Arc(138f, 120f, 10f + i * 8f, 4f, i * 2.1f, i * 2.1f + 3.2f), new Paint(0.2f, 0.05f, 0.35f, 0.9f));
        }
        c.Fill(Circle(138f, 120f, 6f), Ink);
    }

    static void LaserRhythm(UICanvas c)
    {
        Slab(c, 24f, 140f, 144f, 26f, PathBlue);
        Solid(c, RoundedRect(28f, 40f, 16f, 100f, 4f), Stone);
        Solid(c, RoundedRect(148f, 40f, 16f, 100f, 4f), Stone);
        // The wide faint beam goes first so the thin bright core lies on top; both run between the
        // posts' inner faces at x 44 and 148.
        c.Fill(Segment(44f, 70f, 148f, 70f, 14f), Coral.WithAlpha(0.35f));
        c.Fill(Segment(44f, 70f, 148f, 70f, 5f), new Paint(1f, 0.85f, 0.8f, 1f));
        for (var i = 0; i < 4; i++)
        {
            var x = 64f + i * 22f;
            // Spikes are 20 wide at a spacing of 22, leaving gaps of 2 pixels, hence an outline
            // thinner than the default 3.
            Solid(c, Polygon((x - 10f, 140f), (x, 114f), (x + 10f, 140f)), Orange, 2f);
        }
    }

    static void SwitchPadWithBox(UICanvas c)
    {
        Slab(c, 20f, 140f, 70f, 26f, PathBlue);
        Solid(c, RoundedRect(30f, 130f, 50f, 12f, 5f), Mint);
        Solid(c, RoundedRect(36f, 86f, 38f, 42f, 5f), Wood);
        c.Fill(Segment(40f, 90f, 70f, 124f, 4f), Ink.WithAlpha(0.35f));
        c.Fill(Segment(70f, 90f, 40f, 124f, 4f), Ink.WithAlpha(0.35f));
        Solid(c, RoundedRect(104f, 122f, 72f, 14f, 4f), new Paint(0.5f, 0.9f, 1f, 0.85f));
        Arrow(c, 92f, 74f, 134f, 108f, 7f, Mint);
    }

    static void HiddenCrystals(UICanvas c)
    {
        Crystal(c, 80f, 82f, 30f);
        Solid(c, Subtract(Circle(112f, 108f, 34f), Circle(112f, 108f, 24f)), Stone);
        // The handle starts about 34 pixels from the lens centre, right on the ring's outer edge.
        Solid(c, Segment(136f, 132f, 162f, 158f, 14f), Stone);
        c.Fill(Circle(112f, 108f, 24f), White.WithAlpha(0.15f));
    }

    static void FallingOffCostsLife(UICanvas c)
    {
        Slab(c, 14f, 70f, 90f, 30f, PathBlue);
        // Starts above the slab's right edge at x 104 and curves down to about (142, 132), where
        // the ball hides its end.
        c.Fill(Arc(104f, 120f, 40f, 4f, MathF.PI * 1.5f, MathF.PI * 2.1f), White.WithAlpha(0.5f));
        Ball(c, 142f, 136f, 20f, Wood);
        Arrow(c, 142f, 60f, 142f, 100f, 9f, Coral);
        Minus(c, 60f, 140f, 14f);
    }

    static void Stopwatch(UICanvas c, float cx, float cy, float r)
    {
        Solid(c, Union(Circle(cx, cy, r), RoundedRect(cx - 7f, cy - r - 14f, 14f, 14f, 3f)), White);
        c.Fill(Circle(cx, cy, r - 7f), new Paint(0.85f, 0.92f, 1f, 1f));
        // The hand is r - 12 long, 22 for a radius of 34; a radius below 12 would turn it
        // downward.
        c.Fill(Segment(cx, cy, cx, cy - r + 12f, 5f), Ink);
        c.Fill(Segment(cx, cy, cx + r * 0.45f, cy, 5f), Coral);
    }

    static void Lock(UICanvas c, float cx, float cy, Paint colour)
    {
        // The shackle's half circle ends 2 pixels below the top of the body, so the body must be
        // drawn second to hide the ends.
        Solid(c, Arc(cx, cy - 24f, 26f, 12f, MathF.PI, MathF.Tau), colour);
        Solid(c, RoundedRect(cx - 42f, cy - 26f, 84f, 62f, 12f), colour);
    }

    static void Screen(UICanvas c)
    {
        Solid(c, RoundedRect(26f, 34f, 118f, 84f, 12f), new Paint(0.2f, 0.28f, 0.45f, 1f));
        Solid(c, Polygon((72f, 56f), (72f, 98f), (106f, 77f)), White);
    }

    static void Plus(UICanvas c, float cx, float cy, float r) =>
        Solid(c, Union(Segment(cx - r, cy, cx + r, cy, 8f), Segment(cx, cy - r, cx, cy + r, 8f)), Mint, 2.5f);

    static void Minus(UICanvas c, float cx, float cy, float r) =>
        Solid(c, Segment(cx - r, cy, cx + r, cy, 9f), Coral, 2.5f);

    static void Times2(UICanvas c, float cx, float cy)
    {
        Solid(c, Union(Segment(cx - 26f, cy - 12f, cx - 6f, cy + 12f, 7f), Segment(cx - 6f, cy - 12f, cx - 26f, cy + 12f, 7f)), Gold, 2.5f);
        // The hook ends near (cx + 23, cy + 1), close to where the diagonal begins, so the three
        // strokes join into one digit with a single outline.
        var two = Union(Arc(cx + 16f, cy - 4f, 9f, 7f, MathF.PI * 1.05f, MathF.PI * 2.2f), Segment(cx + 24f, cy, cx + 6f, cy + 14f, 7f), Segment(cx + 6f, cy + 14f, cx + 27f, cy + 14f, 7f));
        Solid(c, two, Gold, 2.5f);
    }
}
