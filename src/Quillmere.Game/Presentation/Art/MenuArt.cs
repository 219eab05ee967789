/*
 * Paints the menus' pictures in code and offers them as resources. Register ties each path to a
 * factory; when one runs, Cached asks the generated-asset cache and leaves the drawing to the
 * matching painter if there is no entry. A painter makes a Canvas, lays the background in one
 * Paint pass, adds objects with PaintBox and ends with ToTexture. Later layers cover earlier ones,
 * so the order of calls is the order of depth, far to near. Coordinates are pixels with y growing
 * downwards, and helpers such as Hill, Crystal and Marble take the colour so far and return the
 * new one.
 */
using System.Globalization;
using Quillmere.Engine.Content;
using Quillmere.Toolkit.Text;
using static Quillmere.Game.Presentation.Art.MenuScenery;

namespace Quillmere.Game.Presentation.Art;

/// <summary>The menus' pictures, drawn by code the first time a scene loads them: the splash's title
/// "Pic/Splash", the story's pictures "Pic/Story_0" … "Pic/Story_3" and the selection screen's course
/// pictures "Pic/Backdrop_0" (the sunny first ten courses) and "Pic/Backdrop_1" (the evening of the
/// second ten).</summary>
public static class MenuArt
{
    /// <summary>The number of story pictures.</summary>
    public const int StoryPictureCount = 4;

    /// <summary>
    /// Canvas and texture sizes in pixels. Many positions in the painters are plain numbers that
    /// fit these sizes, such as the splash's marble at y 285, so a new size crops or extends a
    /// picture and does not scale it.
    /// </summary>
    public const int SplashWidth = 1280;
    public const int SplashHeight = 720;
    public const int StoryWidth = 960;
    public const int StoryHeight = 540;
    public const int BackdropWidth = 1280;
    public const int BackdropHeight = 720;

    static readonly Color Gold = new(1f, 0.86f, 0.32f, 1f);
    static readonly Color Cyan = new(0.45f, 0.95f, 1f, 1f);

    /// <summary>The resource path of story picture <paramref name="index"/>.</summary>
    public static string StoryPath(int index) => "Pic/Story_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers the pictures as generated resources; the game's install calls it once per process.</summary>
    internal static void Register()
    {
        // the title's lettering depends on the font this machine has, so its cache entry names the font
        ResourceRegistry.RegisterGenerated("Pic/Splash", typeof(Texture2D), static () => Cached("Splash", Splash, UIFont.Default.description));
        for (var i = 0; i < StoryPictureCount; i++)
        {
            // A for loop has one variable for all its passes, and the factory runs later. Without
            // this copy each factory would see the final value 4 and draw Journey under the name
            // "Story_4". StoryPath(i) is evaluated at once and needs no copy.
            var index = i;
            ResourceRegistry.RegisterGenerated(StoryPath(i), typeof(Texture2D), () => Cached("Story_" + index.ToString(CultureInfo.InvariantCulture), () => StoryPicture(index)));
        }
        ResourceRegistry.RegisterGenerated("Pic/Backdrop_0", typeof(Texture2D), static () => Cached("Backdrop_0", () => Backdrop(0)));
        ResourceRegistry.RegisterGenerated("Pic/Backdrop_1", typeof(Texture2D), static () => Cached("Backdrop_1", () => Backdrop(1)));
    }

    // a picture is read from the generated-asset cache when a run before this one drew it
    static Texture2D Cached(string name, Func<Texture2D> draw, params string[] inputs) =>
        CachedTextures.GetOrMake(typeof(MenuArt), name, draw, inputs);

    /// <summary>The title picture: a marble glowing in a night sky ringed by crystals, and the game's name.</summary>
    public static Texture2D Splash()
    {
        const float w = SplashWidth, h = SplashHeight;
        var canvas = new Canvas(SplashWidth, SplashHeight);
        var top = new Color(0.04f, 0.05f, 0.16f, 1f);
        var middle = new Color(0.12f, 0.10f, 0.32f, 1f);
        var low = new Color(0.36f, 0.20f, 0.42f, 1f);
        canvas.Paint((x, y, _) =>
        {
            var c = Stars(Sky(y, h, top, middle, low), x, y, h * 0.9f, 0.12f);
            // An elliptical glow centred at (640, 300), 0.55 strong in the middle and about 0.07
            // at 420 pixels to either side. It is added before the hills so that they cover it.
            var dx = (x - w / 2f) / 420f;
            var dy = (y - 300f) / 300f;
            c += new Color(0.35f, 0.3f, 0.75f, 0f) * (MathF.Exp(-(dx * dx + dy * dy) * 2f) * 0.55f);
            c = Hill(c, x, y, h - 40f, 90f, 2.1f, new Color(0.10f, 0.08f, 0.22f, 1f));
            c = Hill(c, x, y, h + 10f, 70f, 0.3f, new Color(0.06f, 0.05f, 0.14f, 1f));
            c.a = 1f;
            return c;
        });
        // crystals on a ring round the marble
        for (var i = 0; i < 10; i++)
        {
            var angle = i / 10f * MathF.PI * 2f + 0.3f;
            var cx = w / 2f + MathF.Cos(angle) * 300f;
            var cy = 285f + MathF.Sin(angle) * 92f;
            // Lower on the ring counts as nearer: the size goes from 16 where the sine is -1, at
            // the top, to 32 where it is 1, at the bottom.
            var size = 16f + 8f * (MathF.Sin(angle) + 1f);
            var tint = i % 3 == 0 ? Cyan : Gold;
            // The box reaches six sizes to each side, and whatever Crystal would paint beyond it
            // is cut off.
            canvas.PaintBox(cx - size * 6f, cy - size * 6f, cx + size * 6f, cy + size * 6f, (x, y, c) => Crystal(c, x, y, cx, cy, size, tint));
        }
        // Painted after the ring, so it hides the crystals within its radius of 118, such as the
        // one for i = 7 at about (636, 193).
        canvas.PaintBox(w / 2f - 140f, 150f, w / 2f + 140f, 420f, (x, y, c) =>
            Marble(c, x, y, w / 2f, 285f, 118f, new Color(0.30f, 0.55f, 1f, 1f), new Color(0.95f, 0.97f, 1f, 1f), 0.4f));
        canvas.Text("QUILLMERE", 150, w / 2f, 560f, new Color(1f, 0.95f, 0.7f, 1f), new Color(1f, 0.66f, 0.2f, 1f), 6f);
        // The rule under the name is 0.8 strong at the centre and fades evenly to nothing 300
        // pixels away; at x 490 it is 0.4.
        canvas.PaintBox(w / 2f - 300f, 596f, w / 2f + 300f, 602f, (x, y, c) => Canvas.Over(c, Gold, 0.8f * (1f - MathF.Abs(x - w / 2f) / 300f)));
        return canvas.ToTexture("Splash");
    }

    /// <summary>One picture of the story.</summary>
    public static Texture2D StoryPicture(int index)
    {
        var canvas = new Canvas(StoryWidth, StoryHeight);
        // Register asks for 0 to 3. The default arm draws 3, and an index outside that range also
        // gives Journey instead of an error.
        switch (index)
        {
            case 0:
                Lakeside(canvas);
                break;
            case 1:
                Storm(canvas);
                break;
            case 2:
                Obstacles(canvas);
                break;
            default:
                Journey(canvas);
                break;
        }
        return canvas.ToTexture("Story_" + index.ToString(CultureInfo.InvariantCulture));
    }

    // the shore of the mere at dusk, where the marbles live
    static void Lakeside(Canvas canvas)
    {
        const float horizon = 250f;
        canvas.Paint((x, y, _) =>
        {
            var c = Sky(y, horizon, new Color(0.18f, 0.3f, 0.68f, 1f), new Color(0.62f, 0.58f, 0.85f, 1f), new Color(1f, 0.8f, 0.6f, 1f));
            c = Hill(c, x, y, horizon, 60f, 0.4f, new Color(0.36f, 0.36f, 0.6f, 1f));
            // The water replaces the sky and hill outright. The horizon lies between two pixel
            // rows, with centres at 249.5 and 250.5, so this edge needs no softening.
            if (y >= horizon)
            {
                // the water mirrors the sky, broken into ripples
                var depth = (y - horizon) / 120f;
                // Reads the sky upside down and 1.6 times as fast: row 300 shows the sky of row
                // 170.
                var mirrored = Sky(horizon - (y - horizon) * 1.6f, horizon, new Color(0.18f, 0.3f, 0.68f, 1f), new Color(0.62f, 0.58f, 0.85f, 1f), new Color(1f, 0.8f, 0.6f, 1f));
                // Dividing by 0.3 + depth lengthens the ripples towards the viewer, from about 24
                // pixels at the horizon to about 102 at depth 1, which is row 370. The 0.3 keeps
                // the divisor away from zero at the horizon.
                var ripple = 0.5f + 0.5f * MathF.Sin(x * 0.08f / (0.3f + depth) + y * 0.9f);
                var water = Color.Lerp(mirrored * 0.8f, new Color(0.2f, 0.3f, 0.55f, 1f), Math.Clamp(depth, 0f, 1f) * 0.6f);
                water += new Color(1f, 0.9f, 0.7f, 0f) * (ripple * 0.12f * (1f - Math.Clamp(depth, 0f, 1f)));
                water.a = 1f;
                c = water;
            }
            // the grassy shore in front
            var shore = 395f - 22f * MathF.Sin(x * 0.006f + 0.5f) - 10f * MathF.Sin(x * 0.02f);
            var grass = Color.Lerp(new Color(0.36f, 0.62f, 0.32f, 1f), new Color(0.2f, 0.4f, 0.22f, 1f), Math.Clamp((y - shore) / 140f, 0f, 1f));
            // y - shore is positive below the shoreline, so the grass covers the water there, with
            // about one pixel of soft edge.
            return Canvas.Over(c, grass, Canvas.Coverage(y - shore));
        });
        DrawMarbleFamily(canvas, 430f);
        canvas.PaintBox(590, 50, 830, 290, (x, y, c) => Crystal(c, x, y, 710f, 170f, 22f, Gold));
        canvas.PaintBox(100, 60, 340, 300, (x, y, c) => Crystal(c, x, y, 220f, 180f, 14f, Cyan));
    }

    /// <summary>
    /// Here ground is the height of the marbles' centres, not the line they rest on: with 430, the
    /// first marble, of radius 40, reaches down to 470. Odd marbles sit 24 pixels lower.
    /// </summary>
    static void DrawMarbleFamily(Canvas canvas, float ground)
    {
        (Color body, Color band)[] balls =
        [
            (new Color(0.72f, 0.5f, 0.28f, 1f), new Color(0.55f, 0.36f, 0.2f, 1f)),
            (new Color(1f, 0.95f, 0.9f, 1f), new Color(0.96f, 0.33f, 0.42f, 1f)),
            (new Color(0.9f, 0.9f, 0.95f, 1f), new Color(0.55f, 0.6f, 0.75f, 1f)),
            (new Color(0.98f, 0.98f, 0.98f, 1f), new Color(0.1f, 0.1f, 0.12f, 1f)),
            (new Color(0.7f, 0.74f, 0.8f, 1f), new Color(0.5f, 0.54f, 0.6f, 1f)),
            (new Color(0.6f, 0.9f, 1f, 1f), new Color(0.85f, 0.97f, 1f, 1f)),
            (new Color(0.95f, 0.35f, 0.1f, 1f), new Color(0.3f, 0.08f, 0.05f, 1f)),
            (new Color(0.35f, 0.2f, 0.65f, 1f), new Color(0.85f, 0.5f, 0.95f, 1f)),
        ];
        for (var i = 0; i < balls.Length; i++)
        {
            var cx = 95f + i * 110f;
            // Radii stay between 40 and 48 while centres are 110 pixels apart, so neighbours do
            // not touch. A wider range must keep twice the radius below 110.
            var radius = 40f + 8f * MathF.Abs(MathF.Sin(i * 1.7f));
            var cy = ground + (i % 2) * 24f;
            var (body, band) = balls[i];
            // The shadow is centred 4 pixels above the marble's lowest point and painted first, so
            // that the marble hides its upper part.
            canvas.PaintBox(cx - 70f, cy - 10f, cx + 70f, cy + radius + 20f, (x, y, c) => Shadow(c, x, y, cx, cy + radius - 4f, radius * 1.1f, 9f, 0.45f));
            canvas.PaintBox(cx - radius - 2f, cy - radius - 2f, cx + radius + 2f, cy + radius + 2f, (x, y, c) => Marble(c, x, y, cx, cy, radius, body, band, i * 0.7f));
        }
    }

    // the storm that scattered the crystals over the courses
    static void Storm(Canvas canvas)
    {
        const float h = StoryHeight;
        canvas.Paint((x, y, _) =>
        {
            var c = Sky(y, h, new Color(0.06f, 0.06f, 0.14f, 1f), new Color(0.18f, 0.16f, 0.3f, 1f), new Color(0.32f, 0.26f, 0.38f, 1f));
            // The inner sine shifts the phase by up to 3 radians across the picture, which bends
            // bands that would otherwise be straight.
            var swirl = MathF.Sin(x * 0.015f + y * 0.02f + MathF.Sin(x * 0.004f) * 3f);
            // Only positive swirl adds cloud, at most 0.5 at the top of the picture, fading to
            // none at row 300.
            c = Canvas.Over(c, new Color(0.28f, 0.27f, 0.4f, 1f), Math.Clamp(swirl * 0.5f, 0f, 0.6f) * Math.Clamp(1f - y / 300f, 0f, 1f));
            // Both bolts come before the hill so that it covers them where they meet.
            c = Lightning(c, x, y, 300f, 330f, 1.1f);
            c = Lightning(c, x, y, 720f, 260f, 4.2f);
            c = Hill(c, x, y, h, 110f, 1.4f, new Color(0.1f, 0.09f, 0.18f, 1f));
            return c;
        });
        for (var i = 0; i < 16; i++)
        {
            var cx = 80f + i * 53f + 30f * MathF.Sin(i * 2.3f);
            // Noise depends only on its two whole numbers, so the scatter is the same on each run.
            // The second arguments 5 and 9 give height and size separate values: heights from 120
            // to 370, sizes from 8 to 18.
            var cy = 120f + 250f * Canvas.Noise(i, 5);
            var size = 8f + 10f * Canvas.Noise(i, 9);
            var tint = i % 4 == 0 ? Cyan : Gold;
            // The crystal is painted first and its streak over it; the streak grows from nothing
            // 70 pixels to the left up to 0.35 at the crystal's centre.
            canvas.PaintBox(cx - size * 6f, cy - size * 6f, cx + size * 6f, cy + size * 6f, (x, y, c) => Crystal(c, x, y, cx, cy, size, tint));
            // a streak behind each flying crystal
            canvas.PaintBox(cx - 70f, cy - 4f, cx, cy + 4f, (x, y, c) => Canvas.Over(c, tint, 0.35f * (1f - (cx - x) / 70f) * Canvas.Coverage(2f - MathF.Abs(y - cy))));
        }
    }

    // the courses' dangers: a laser gate across the path and a black hole beside it
    static void Obstacles(Canvas canvas)
    {
        const float horizon = 230f;
        canvas.Paint((x, y, _) =>
        {
            var c = Sky(y, horizon, new Color(0.08f, 0.1f, 0.26f, 1f), new Color(0.22f, 0.2f, 0.45f, 1f), new Color(0.5f, 0.3f, 0.55f, 1f));
            c = Stars(c, x, y, horizon, 0.08f);
            c = Canvas.Over(c, new Color(0.12f, 0.1f, 0.24f, 1f), Canvas.Coverage(y - horizon));
            c = Course(c, x, y, horizon, StoryHeight, 420f, 300f, -120f, new Color(0.5f, 0.52f, 0.75f, 1f), new Color(0.35f, 0.38f, 0.6f, 1f), new Color(0.5f, 1f, 1f, 1f));
            // the black hole: a dark core inside a glowing swirl
            var dx = x - 760f;
            // Stretching dy by 1.8 makes r an elliptical distance: the core of 42 reaches 42
            // pixels sideways but only about 23 up and down.
            var dy = (y - 330f) * 1.8f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var angle = MathF.Atan2(dy, dx);
            // The angle's factor must be a whole number: Atan2 jumps between pi and minus pi on
            // the left side, and three whole waves meet there without a seam. The r term twists
            // the three arms into spirals.
            var swirl = 0.5f + 0.5f * MathF.Sin(angle * 3f + r * 0.08f);
            // The glow is a ring, brightest at r 70 and down to about 0.37 of that at 30 and 110.
            // The core goes on afterwards so that the glow cannot lighten it.
            c += new Color(0.6f, 0.3f, 1f, 0f) * (MathF.Exp(-MathF.Pow((r - 70f) / 40f, 2f)) * swirl * 0.9f);
            c = Canvas.Over(c, new Color(0.02f, 0f, 0.05f, 1f), Canvas.Coverage(42f - r));
            c.a = 1f;
            return c;
        });
        // two laser posts and their beams across the course
        foreach (var (y0, left, right) in new[] { (330f, 230f, 610f), (420f, 150f, 690f) })
        {
            canvas.PaintBox(left - 20f, y0 - 70f, right + 20f, y0 + 10f, (x, y, c) =>
            {
                // The distance to the nearer post's centre line, so that one test draws both
                // posts.
                var post = MathF.Min(MathF.Abs(x - left), MathF.Abs(x - right));
                // The smallest of the inside distances is positive only where all the limits hold:
                // within 7 pixels of a post's centre line, from 60 above y0 to 6 below it.
                c = Canvas.Over(c, new Color(0.75f, 0.78f, 0.85f, 1f), Canvas.Coverage(MathF.Min(7f - post, MathF.Min(y - (y0 - 60f), y0 + 6f - y))));
                var beam = MathF.Abs(y - (y0 - 30f));
                // The glow falls off as a bell curve, to about 0.41 at 6 pixels from the beam, and
                // the test on x keeps it between the posts.
                var glow = x > left && x < right ? MathF.Exp(-beam * beam / 40f) : 0f;
                c += new Color(1f, 0.2f, 0.25f, 0f) * (glow * 0.8f);
                c.a = 1f;
                // The pale core, about 3 pixels thick, goes over the red glow. Zero coverage
                // leaves the colour outside the posts as it is.
                return Canvas.Over(c, new Color(1f, 0.8f, 0.8f, 1f), x > left && x < right ? Canvas.Coverage(1.5f - beam) : 0f);
            });
        }
        canvas.PaintBox(330, 430, 520, 540, (x, y, c) => Shadow(c, x, y, 425f, 520f, 70f, 10f, 0.45f));
        canvas.PaintBox(360, 410, 490, 540, (x, y, c) => Marble(c, x, y, 425f, 470f, 56f, new Color(0.3f, 0.55f, 1f, 1f), new Color(0.95f, 0.97f, 1f, 1f), 0.9f));
    }

    // a marble rolling down a course towards the crystals and the goal
    static void Journey(Canvas canvas)
    {
        const float horizon = 250f;
        canvas.Paint((x, y, _) =>
        {
            var c = Sky(y, horizon, new Color(0.2f, 0.3f, 0.7f, 1f), new Color(0.75f, 0.55f, 0.75f, 1f), new Color(1f, 0.78f, 0.55f, 1f));
            // A round sun glow at (600, 215), added before the hill and the ground so that they
            // hide its lower part.
            var dx = (x - 600f) / 90f;
            var dy = (y - 215f) / 90f;
            c += new Color(1f, 0.85f, 0.5f, 0f) * (MathF.Exp(-(dx * dx + dy * dy)) * 0.8f);
            c.a = 1f;
            c = Hill(c, x, y, horizon + 4f, 50f, 0.7f, new Color(0.42f, 0.34f, 0.55f, 1f));
            c = Canvas.Over(c, new Color(0.3f, 0.5f, 0.3f, 1f), Canvas.Coverage(y - horizon));
            c = Course(c, x, y, horizon, StoryHeight, 480f, 330f, 140f, new Color(0.86f, 0.88f, 0.95f, 1f), new Color(0.62f, 0.68f, 0.82f, 1f), new Color(1f, 0.85f, 0.45f, 1f));
            return c;
        });
        // Listed far to near, so that the larger, nearer crystals are painted over the smaller
        // ones.
        foreach (var (cx, cy, size) in new[] { (560f, 300f, 12f), (520f, 345f, 16f), (470f, 400f, 21f) })
        {
            canvas.PaintBox(cx - size * 6f, cy - size * 6f, cx + size * 6f, cy + size * 6f, (x, y, c) => Crystal(c, x, y, cx, cy, size, Gold));
        }
        canvas.PaintBox(340, 420, 600, 540, (x, y, c) => Shadow(c, x, y, 460f, 525f, 95f, 14f, 0.45f));
        // The box ends at 530, exactly the marble's lowest point (452 + 78), so a larger radius or
        // a lower centre needs a larger box.
        canvas.PaintBox(360, 330, 560, 530, (x, y, c) => Marble(c, x, y, 455f, 452f, 78f, new Color(1f, 0.95f, 0.9f, 1f), new Color(0.96f, 0.33f, 0.42f, 1f), 1.2f));
        // the goal's arch far down the course
        canvas.PaintBox(590, 220, 640, 270, (x, y, c) => Canvas.Over(c, new Color(0.45f, 1f, 0.55f, 1f), Canvas.Coverage(3f - MathF.Abs(MathF.Sqrt((x - 615f) * (x - 615f) + (y - 262f) * (y - 262f)) - 18f)) * (y < 262f ? 1f : 0f)));
    }

    /// <summary>The selection screen's picture of page <paramref name="page"/>'s courses.</summary>
    public static Texture2D Backdrop(int page)
    {
        const float h = BackdropHeight;
        const float horizon = 400f;
        // Every page above 0 gets the evening look, though Register asks only for 0 and 1. The
        // horizon, the islands' places and the crystals' rows are common to both looks.
        var evening = page > 0;
        var canvas = new Canvas(BackdropWidth, BackdropHeight);
        var skyTop = evening ? new Color(0.12f, 0.1f, 0.32f, 1f) : new Color(0.22f, 0.48f, 0.92f, 1f);
        var skyMiddle = evening ? new Color(0.48f, 0.26f, 0.55f, 1f) : new Color(0.55f, 0.76f, 1f, 1f);
        var skyLow = evening ? new Color(1f, 0.55f, 0.42f, 1f) : new Color(0.92f, 0.95f, 1f, 1f);
        var far = evening ? new Color(0.3f, 0.2f, 0.4f, 1f) : new Color(0.55f, 0.68f, 0.85f, 1f);
        var near = evening ? new Color(0.2f, 0.14f, 0.3f, 1f) : new Color(0.36f, 0.62f, 0.4f, 1f);
        var tile = evening ? new Color(0.55f, 0.5f, 0.85f, 1f) : new Color(0.86f, 0.88f, 0.95f, 1f);
        var line = evening ? new Color(0.95f, 0.45f, 0.85f, 1f) : new Color(0.62f, 0.68f, 0.82f, 1f);
        var edge = evening ? new Color(0.5f, 1f, 1f, 1f) : new Color(1f, 0.85f, 0.45f, 1f);
        canvas.Paint((x, y, _) =>
        {
            var c = Sky(y, horizon, skyTop, skyMiddle, skyLow);
            if (evening)
            {
                c = Stars(c, x, y, horizon, 0.06f);
            }
            c = Hill(c, x, y, horizon, 70f, page * 1.7f, far);
            c = Canvas.Over(c, near, Canvas.Coverage(y - horizon));
            // The evening course bends the other way. The crystals further down repeat the numbers
            // 640 and 260 to follow it, so change them together.
            c = Course(c, x, y, horizon, h, 640f, 520f, evening ? -260f : 260f, tile, line, edge);
            return c;
        });
        canvas.PaintBox(0, 120, 1280, 420, (x, y, c) => Island(c, x, y, 180f, 250f, 110f, evening ? new Color(0.4f, 0.3f, 0.6f, 1f) : new Color(0.45f, 0.8f, 0.4f, 1f), new Color(0.5f, 0.4f, 0.35f, 1f)));
        canvas.PaintBox(0, 80, 1280, 400, (x, y, c) => Island(c, x, y, 1080f, 200f, 140f, evening ? new Color(0.35f, 0.28f, 0.55f, 1f) : new Color(0.42f, 0.76f, 0.38f, 1f), new Color(0.52f, 0.42f, 0.34f, 1f)));
        for (var i = 0; i < 7; i++)
        {
            // Runs from 0 to 1 in seven steps. Squaring it for cy crowds the far crystals towards
            // the horizon: the rows are about 430, 437, 459, 495, 546, 611 and 690.
            var depth = i / 6f;
            var cy = horizon + 30f + depth * depth * 260f;
            // The bend fades with the square of the remaining way to the bottom edge, and crystals
            // alternate left and right, further out as they come nearer. By day, i = 0 gives 640 +
            // 213.5 - 40, about 813, and i = 6 gives 640 + 2.3 - 280, about 362.
            var cx = 640f + (evening ? -260f : 260f) * (1f - (cy - horizon) / (h - horizon)) * (1f - (cy - horizon) / (h - horizon)) + (i % 2 == 0 ? -1f : 1f) * (40f + 240f * depth * depth);
            var size = 6f + 18f * depth;
            var tint = evening && i % 2 == 1 ? Cyan : Gold;
            // The crystal floats 1.5 sizes above its point on the course. The box is shifted by
            // the same amount, hence 7.5 sizes up and 4.5 down, so a change to the lift must
            // change both.
            canvas.PaintBox(cx - size * 6f, cy - size * 7.5f, cx + size * 6f, cy + size * 4.5f, (x, y, c) => Crystal(c, x, y, cx, cy - size * 1.5f, size, tint));
        }
        return canvas.ToTexture("Backdrop_" + page.ToString(CultureInfo.InvariantCulture));
    }
}
