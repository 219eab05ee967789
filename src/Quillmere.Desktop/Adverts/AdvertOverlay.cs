using Quillmere.Desktop.Interface;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Platform.Adverts;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Vector2 = System.Numerics.Vector2;

namespace Quillmere.Desktop.Adverts;

/// <summary>Draws what the simulated advert providers put on the screen — the banner strip at the bottom and the
/// full-screen advert card with its count-down, close button and early-close question — and takes the player's
/// mouse, keyboard and gamepad presses for it while a full-screen advert is up.</summary>
/// <remarks>Escape (or the gamepad's B) is the close button, and in the question it goes on watching; Enter, Space
/// or A presses the advert's button, and in the question the focused one; the arrows or the d-pad move the focus.</remarks>
internal sealed partial class AdvertOverlay
{
    private readonly SimulatedAdNetwork network;
    private readonly InterfaceRenderer text;
    private readonly AdvertTexts english = new(chinese: false);
    private readonly AdvertTexts chinese = new(chinese: true);
    private readonly PlatformServices platform;
    private bool focusOnClose;

    public AdvertOverlay(SimulatedAdNetwork network, PlatformServices platform, InterfaceRenderer text)
    {
        this.network = network;
        this.platform = platform;
        this.text = text;
    }

    /// <summary>The full-screen advert up now, which takes every press; null when the game has the input.</summary>
    public ShownAdvert? Showing => network.Screen.Current is { IsClosed: false } advert ? advert : null;

    // the overlay speaks the device's language, as a provider's adverts do
    private AdvertTexts Texts => platform.DeviceInfo.SystemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified
        or SystemLanguage.ChineseTraditional ? chinese : english;

    /// <summary>Hands this frame's presses to the advert on the screen; <paramref name="click"/> is a left click begun this frame.</summary>
    public void HandleInput(int width, int height, bool click)
    {
        if (Showing is not { } advert)
        {
            return;
        }

        var layout = AdvertLayout.For(width, height);
        var mouse = Raylib.GetMousePosition();
        var back = Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace) || Pad(GamepadButton.RightFaceRight);
        var accept = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space)
            || Pad(GamepadButton.RightFaceDown);
        var move = Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressed(KeyboardKey.Tab)
            || Pad(GamepadButton.LeftFaceLeft) || Pad(GamepadButton.LeftFaceRight);

        if (advert.AskingToClose)
        {
            if (move)
            {
                focusOnClose = !focusOnClose;
            }

            if (click && Raylib.CheckCollisionPointRec(mouse, layout.DialogClose) || accept && focusOnClose)
            {
                advert.ConfirmClose();
            }
            else if (click && Raylib.CheckCollisionPointRec(mouse, layout.DialogContinue) || accept || back)
            {
                advert.KeepWatching();
            }

            return;
        }

        if (back || click && Raylib.CheckCollisionPointRec(mouse, layout.Close))
        {
            // the question opens with the safe answer focused
            focusOnClose = false;
            advert.PressClose();
        }
        else if (accept || click && Raylib.CheckCollisionPointRec(mouse, layout.Action))
        {
            advert.PressAdvert();
        }
    }

    /// <summary>Draws the banner and the full-screen advert over the interface; drawing has begun.</summary>
    public void Draw(int width, int height)
    {
        var screen = network.Screen;
        if (!screen.BannerVisible && Showing == null)
        {
            return;
        }

        var layout = AdvertLayout.For(width, height);
        var texts = Texts;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        if (screen.BannerVisible)
        {
            DrawBanner(layout, HouseAdvert.Of(screen.BannerCreative), texts);
        }

        if (Showing is { } advert)
        {
            Raylib.DrawRectangle(0, 0, width, height, new Color(6, 8, 18, 236));
            DrawCard(layout, advert, HouseAdvert.Of(advert.Creative), texts);
            if (advert.AskingToClose && advert.CloseTexts is { } question)
            {
                DrawQuestion(layout, question);
            }
        }

        Rlgl.DrawRenderBatchActive();
    }

    private static bool Pad(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);

    private static Vector2 Centre(Rectangle box) => new(box.X + (box.Width / 2), box.Y + (box.Height / 2));
}
