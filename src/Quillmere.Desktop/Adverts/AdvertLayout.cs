/*
 * Turns a window size into pixel rectangles for the advert banner, the full-screen card and its
 * close question. Offsets are design pixels times the scale; the card's parts hang off the card's
 * corner and the dialog's parts off the dialog's, so moving either box moves its contents. The
 * overlay's input handling and its drawing each ask for a layout, so a button is pressed where it
 * is painted as long as both pass the same size.
 */
using Raylib_cs;

namespace Quillmere.Desktop.Adverts;

/// <summary>Where the parts of the advert overlay sit in a window, from its 1280×720 design scaled by the height.</summary>
internal readonly record struct AdvertLayout(
    float Scale,
    Rectangle Card,
    Rectangle Close,
    Rectangle CountDown,
    Rectangle Badge,
    Rectangle Title,
    Rectangle Line,
    Rectangle Action,
    Rectangle Progress,
    Rectangle Dialog,
    Rectangle DialogTitle,
    Rectangle DialogText,
    Rectangle DialogClose,
    Rectangle DialogContinue,
    Rectangle Banner)
{
    public static AdvertLayout For(int width, int height)
    {
        var s = height / 720f;
        // Height alone sets the scale, so a narrow window caps the card to keep 20 scaled pixels
        // free at each side: at 1280×720 it is 960 wide, at 900×720 it shrinks to 860.
        var cardWidth = Math.Min(960 * s, width - (40 * s));
        var cardHeight = 560 * s;
        var card = new Rectangle((width - cardWidth) / 2, (height - cardHeight) / 2, cardWidth, cardHeight);
        var close = new Rectangle(card.X + card.Width - (72 * s), card.Y + (20 * s), 52 * s, 52 * s);
        var countDown = new Rectangle(close.X - (230 * s), card.Y + (24 * s), 214 * s, 44 * s);
        var badge = new Rectangle(card.X + (24 * s), card.Y + (26 * s), 120 * s, 40 * s);
        var title = new Rectangle(card.X + (40 * s), card.Y + (300 * s), card.Width - (80 * s), 64 * s);
        var line = new Rectangle(card.X + (60 * s), card.Y + (368 * s), card.Width - (120 * s), 64 * s);
        var action = new Rectangle(card.X + ((card.Width - (280 * s)) / 2), card.Y + (448 * s), 280 * s, 72 * s);
        var progress = new Rectangle(card.X + (24 * s), card.Y + card.Height - (14 * s), card.Width - (48 * s), 6 * s);
        var dialog = new Rectangle((width - (680 * s)) / 2, (height - (340 * s)) / 2, 680 * s, 340 * s);
        var dialogTitle = new Rectangle(dialog.X + (30 * s), dialog.Y + (24 * s), dialog.Width - (60 * s), 52 * s);
        var dialogText = new Rectangle(dialog.X + (40 * s), dialog.Y + (84 * s), dialog.Width - (80 * s), 120 * s);
        var dialogClose = new Rectangle(dialog.X + (40 * s), dialog.Y + dialog.Height - (104 * s), 280 * s, 76 * s);
        var dialogContinue = new Rectangle(dialog.X + dialog.Width - (320 * s), dialogClose.Y, 280 * s, 76 * s);
        // a phone banner's strip, thin enough to leave the interface's bottom hints readable
        var banner = new Rectangle(0, height - (50 * s), width, 50 * s);
        // Passed by position, and all but the scale are rectangles, so swapping two still compiles
        // and misplaces both parts.
        return new AdvertLayout(s, card, close, countDown, badge, title, line, action, progress, dialog, dialogTitle,
            dialogText, dialogClose, dialogContinue, banner);
    }
}
