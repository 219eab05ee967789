/*
 * Paints the advert banner, the full-screen card and the close question with raylib shapes,
 * placing them by the rectangles of an AdvertLayout. Draw, in the class's other part, calls
 * DrawBanner, then DrawCard, then DrawQuestion, after drawing has begun; later shapes cover
 * earlier ones, so the order of calls is the stacking order. These methods change no state: they
 * read the shown advert, the text renderer and focusOnClose, which HandleInput sets. DrawArt picks
 * between the two pictures, and DrawBall serves the banner, the ball picture and the course
 * picture at different sizes.
 */
using Quillmere.Engine.Platform.Adverts;
using Quillmere.Toolkit.Text;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Vector2 = System.Numerics.Vector2;

namespace Quillmere.Desktop.Adverts;

// The pictures: the game's own adverts drawn from shapes (a patterned ball on its stand, or a course winding to
// its goal flag under a sky), the provider's marks around them, and the early-close question.
internal sealed partial class AdvertOverlay
{
    private static readonly Color White = new(245, 247, 255, 255);
    private static readonly Color Ink = new(18, 20, 34, 255);
    private static readonly Color Yellow = new(255, 214, 64, 255);
    private static readonly Color Grey = new(128, 128, 128, 255);

    private void DrawBanner(in AdvertLayout layout, HouseAdvert advert, AdvertTexts texts)
    {
        var s = layout.Scale;
        var strip = layout.Banner;
        Raylib.DrawRectangleGradientH((int)strip.X, (int)strip.Y, (int)strip.Width, (int)strip.Height, advert.Bottom, advert.Top);
        // Below a height of 360 the scaled thickness truncates to 0, so the light line along the
        // top edge is held at one pixel at least.
        Raylib.DrawRectangle((int)strip.X, (int)strip.Y, (int)strip.Width, Math.Max(1, (int)(2 * s)), new Color(255, 255, 255, 120));
        var middle = strip.Y + (strip.Height / 2);
        DrawBall(new Vector2(strip.X + (40 * s), middle), 17 * s, advert);
        var badge = new Rectangle(strip.X + (72 * s), middle - (13 * s), 76 * s, 26 * s);
        Raylib.DrawRectangleRounded(badge, 0.4f, 6, Yellow);
        text.DrawText(texts.Badge, badge, (int)(16 * s), Ink, TextAlignment.Center);
        // The strip starts at x 0, so the badge's right edge also measures the width already used.
        // At 1280×720 the badge ends at 148 and the title runs from 162 to 1114, stopping 34 short
        // of the play button at 1148.
        var title = new Rectangle(badge.X + badge.Width + (14 * s), strip.Y, strip.Width - (badge.X + badge.Width + (180 * s)), strip.Height);
        text.DrawText(advert.Title(texts.Chinese), title, (int)(22 * s), White, TextAlignment.Left);
        var play = new Rectangle(strip.X + strip.Width - (132 * s), middle - (17 * s), 112 * s, 34 * s);
        Raylib.DrawRectangleRounded(play, 0.5f, 8, White);
        text.DrawText(texts.BannerAction, play, (int)(18 * s), Ink, TextAlignment.Center);
    }

    private void DrawCard(in AdvertLayout layout, ShownAdvert advert, HouseAdvert art, AdvertTexts texts)
    {
        var s = layout.Scale;
        var card = layout.Card;
        DrawArt(card, art, s);
        Raylib.DrawRectangleRoundedLinesEx(card, 0.05f, 10, 2 * s, new Color(255, 255, 255, 140));

        Raylib.DrawRectangleRounded(layout.Badge, 0.4f, 6, Yellow);
        text.DrawText(texts.Badge, layout.Badge, (int)(22 * s), Ink, TextAlignment.Center);

        // the count-down: seconds left, or for a rewarded video what watching on earns
        Raylib.DrawRectangleRounded(layout.CountDown, 0.5f, 8, new Color(0, 0, 0, 150));
        // Both texts round the remaining time up, so 4.2 seconds left reads as 5 and 0 appears
        // only when the time is up.
        var count = advert.Kind == ShownAdvertKind.RewardedVideo
            ? advert.Completed ? texts.RewardEarned : texts.RewardIn(advert.Remaining)
            : texts.Seconds(advert.Remaining);
        text.DrawText(count, layout.CountDown, (int)(22 * s), advert.Completed ? Yellow : White, TextAlignment.Center);

        var closeCentre = Centre(layout.Close);
        // Here the flag only dims or lights the button; HandleInput hands a close press to the
        // advert whatever the flag says.
        var active = advert.CanClose;
        Raylib.DrawCircleV(closeCentre, layout.Close.Width / 2, active ? new Color(0, 0, 0, 190) : new Color(0, 0, 0, 90));
        var arm = 11 * s;
        var cross = active ? White : Grey;
        Raylib.DrawLineEx(closeCentre - new Vector2(arm, arm), closeCentre + new Vector2(arm, arm), 4 * s, cross);
        Raylib.DrawLineEx(closeCentre + new Vector2(-arm, arm), closeCentre + new Vector2(arm, -arm), 4 * s, cross);

        text.DrawText(art.Title(texts.Chinese), layout.Title, (int)(46 * s), White, TextAlignment.Center);
        text.DrawText(art.Line(texts.Chinese), layout.Line, (int)(24 * s), new Color(235, 238, 250, 230), TextAlignment.Center);
        Raylib.DrawRectangleRounded(layout.Action, 0.45f, 10, Yellow);
        text.DrawText(texts.CallToAction, layout.Action, (int)(28 * s), Ink, TextAlignment.Center);

        if (advert.Kind == ShownAdvertKind.RewardedVideo)
        {
            var bar = layout.Progress;
            Raylib.DrawRectangleRounded(bar, 1f, 4, new Color(0, 0, 0, 120));
            // An advert of zero length counts as fully played, which avoids dividing by zero.
            var done = advert.Seconds > 0 ? (float)(advert.Elapsed / advert.Seconds) : 1f;
            // The fill is never narrower than the bar is high, so its rounded ends keep their
            // shape at the start. On a 960-wide card the bar is 912 wide: 15 of 30 seconds fills
            // 456, and 0 seconds still shows 6.
            Raylib.DrawRectangleRounded(bar with { Width = Math.Max(bar.Height, bar.Width * done) }, 1f, 4, Yellow);
        }
    }

    private void DrawQuestion(in AdvertLayout layout, AdvertCloseTexts question)
    {
        var s = layout.Scale;
        // The veil goes down first, to darken the card but not the dialog. The layout holds no
        // window size, so it is asked from raylib.
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), new Color(0, 0, 0, 120));
        Raylib.DrawRectangleRounded(layout.Dialog, 0.08f, 10, new Color(22, 26, 44, 248));
        Raylib.DrawRectangleRoundedLinesEx(layout.Dialog, 0.08f, 10, 2 * s, new Color(200, 210, 255, 160));
        text.DrawText(question.Title, layout.DialogTitle, (int)(34 * s), White, TextAlignment.Center);
        text.DrawText(question.Text, layout.DialogText, (int)(24 * s), new Color(220, 225, 240, 255), TextAlignment.Center);
        // The two buttons get opposite values of the one flag, so exactly one is outlined, and it
        // is the one HandleInput takes for an accept press.
        DrawButton(layout.DialogClose, question.Close, new Color(200, 70, 70, 255), focusOnClose, s);
        DrawButton(layout.DialogContinue, question.Continue, new Color(60, 170, 100, 255), !focusOnClose, s);
    }

    private void DrawButton(Rectangle box, string label, Color fill, bool focused, float s)
    {
        Raylib.DrawRectangleRounded(box, 0.4f, 10, fill);
        if (focused)
        {
            Raylib.DrawRectangleRoundedLinesEx(box, 0.4f, 10, 3 * s, White);
        }

        text.DrawText(label, box, (int)(26 * s), White, TextAlignment.Center);
    }

    private static void DrawArt(Rectangle card, HouseAdvert art, float s)
    {
        // Three layers make the sky: a rounded base in the bottom colour, a square-cornered
        // gradient over the middle 90 percent, and a rounded cap in the top colour. The base has
        // to come first, since it would hide the other two.
        Raylib.DrawRectangleRounded(card, 0.05f, 10, art.Bottom);
        // the sky's gradient inside the rounded card, a band inset from the corners
        var inner = new Rectangle(card.X, card.Y + (card.Height * 0.05f), card.Width, card.Height * 0.9f);
        Raylib.DrawRectangleGradientV((int)inner.X, (int)inner.Y, (int)inner.Width, (int)inner.Height, art.Top, art.Bottom);
        // Half the roundness of a tenth of the height gives the cap the same corner radius as the
        // card, as long as the card is wider than tall: 14 pixels for a height of 560. Changing
        // one of these numbers alone makes the corners disagree.
        Raylib.DrawRectangleRounded(new Rectangle(card.X, card.Y, card.Width, card.Height * 0.1f), 0.5f, 10, art.Top);
        var centre = new Vector2(card.X + (card.Width / 2), card.Y + (170 * s));
        if (art.Art == HouseArt.Ball)
        {
            // The shadow is centred just under the ball's lower edge, 112 against a radius of 110,
            // and is drawn first so the ball covers its upper part.
            Raylib.DrawEllipse((int)centre.X, (int)(centre.Y + (112 * s)), 150 * s, 22 * s, new Color(0, 0, 0, 90));
            DrawBall(centre, 110 * s, art);
        }
        else
        {
            DrawCourse(card, centre, art, s);
        }
    }

    // a patterned ball with a highlight, like the game's balls
    private static void DrawBall(Vector2 centre, float radius, HouseAdvert art)
    {
        // All sizes below are shares of the radius, so the same ball works at 17, 22 and 110
        // scaled pixels.
        Raylib.DrawCircleV(centre, radius, art.Ball);
        for (var band = 0; band < 3; band++)
        {
            // Each ring is turned 60 degrees on and lies further out: the arcs cover 20 to 170, 80
            // to 230 and 140 to 290 degrees, and the outermost ends at 0.85 of the radius, inside
            // the ball.
            var angle = 20 + (band * 60);
            Raylib.DrawRing(centre, radius * (0.35f + (band * 0.2f)), radius * (0.45f + (band * 0.2f)), angle, angle + 150, 24, art.Pattern);
        }

        Raylib.DrawCircleV(centre - new Vector2(radius * 0.35f, radius * 0.4f), radius * 0.22f, new Color(255, 255, 255, 110));
        Raylib.DrawCircleV(centre - new Vector2(radius * 0.38f, radius * 0.44f), radius * 0.1f, new Color(255, 255, 255, 200));
    }

    // a path that winds from the front to a goal flag, with crystals along it
    private static void DrawCourse(Rectangle card, Vector2 centre, HouseAdvert art, float s)
    {
        var path = art.Pattern;
        // The border is a lighter shade of the path. Without the cap at 255 the byte cast would
        // wrap to a dark value: a green of 240 plus 50 would become 34.
        var edge = new Color((byte)Math.Min(255, path.R + 60), (byte)Math.Min(255, path.G + 50), (byte)Math.Min(255, path.B + 60), (byte)255);
        var near = new Vector2(centre.X - (80 * s), card.Y + (290 * s));
        var bend = new Vector2(centre.X + (150 * s), card.Y + (190 * s));
        var far = new Vector2(centre.X - (60 * s), card.Y + (110 * s));
        // Both border lines come before both path lines, otherwise the second border would cut
        // across the first stretch of path at the bend. The far stretch is thinner, which gives
        // the depth.
        Raylib.DrawLineEx(near, bend, 64 * s, edge);
        Raylib.DrawLineEx(bend, far, 40 * s, edge);
        Raylib.DrawLineEx(near, bend, 54 * s, path);
        Raylib.DrawLineEx(bend, far, 32 * s, path);
        // Two thick lines meeting at an angle leave a notch at the corner; this disc fills it.
        Raylib.DrawCircleV(bend, 30 * s, path);
        Raylib.DrawLineEx(far, far - new Vector2(0, 70 * s), 4 * s, White);
        // Subtracting a negative x puts the flag's tip to the right of the pole. The corners run
        // counter-clockwise, as raylib requires; in the other order the triangle would not be
        // drawn.
        Raylib.DrawTriangle(far - new Vector2(0, 70 * s), far - new Vector2(0, 46 * s), far - new Vector2(-36 * s, 58 * s), new Color(240, 70, 70, 255));
        for (var i = 1; i <= 3; i++)
        {
            // The crystals sit at a quarter, half and three quarters of the near stretch, clear of
            // the ball at its start and of the bend, and are lifted 24 to float above the path.
            var at = Vector2.Lerp(near, bend, i / 4f) - new Vector2(0, 24 * s);
            Raylib.DrawPoly(at, 4, 10 * s, 0, Yellow);
        }

        DrawBall(near - new Vector2(0, 14 * s), 22 * s, art);
    }
}
