namespace Quillmere.Engine.Input;

/// <summary>Where the value of a named axis entry comes from.</summary>
internal enum InputAxisSource
{
    Keys,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    MouseX,
    MouseY,
    ScrollWheel,
}
