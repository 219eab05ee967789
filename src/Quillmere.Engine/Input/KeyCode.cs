namespace Quillmere.Engine.Input;

/// <summary>Keys, mouse buttons and gamepad buttons, with the component engine's numeric values.</summary>
public enum KeyCode
{
    /// <summary>No key.</summary>
    None = 0,
    /// <summary>The Backspace key.</summary>
    Backspace = 8,
    /// <summary>The Tab key.</summary>
    Tab = 9,
    /// <summary>The Clear key.</summary>
    Clear = 12,
    /// <summary>The Return (Enter) key.</summary>
    Return = 13,
    /// <summary>The Pause key.</summary>
    Pause = 19,
    /// <summary>The Escape key.</summary>
    Escape = 27,
    /// <summary>The space bar.</summary>
    Space = 32,
    /// <summary>The exclamation mark key (!).</summary>
    Exclaim = 33,
    /// <summary>The double quote key (").</summary>
    DoubleQuote = 34,
    /// <summary>The hash key (#).</summary>
    Hash = 35,
    /// <summary>The dollar key ($).</summary>
    Dollar = 36,
    /// <summary>The percent key (%).</summary>
    Percent = 37,
    /// <summary>The ampersand key (&amp;).</summary>
    Ampersand = 38,
    /// <summary>The quote key (').</summary>
    Quote = 39,
    /// <summary>The left parenthesis key.</summary>
    LeftParen = 40,
    /// <summary>The right parenthesis key.</summary>
    RightParen = 41,
    /// <summary>The asterisk key (*).</summary>
    Asterisk = 42,
    /// <summary>The plus key (+).</summary>
    Plus = 43,
    /// <summary>The comma key (,).</summary>
    Comma = 44,
    /// <summary>The minus key (-).</summary>
    Minus = 45,
    /// <summary>The period key (.).</summary>
    Period = 46,
    /// <summary>The slash key (/).</summary>
    Slash = 47,
    /// <summary>The 0 key above the letters.</summary>
    Alpha0 = 48,
    /// <summary>The 1 key above the letters.</summary>
    Alpha1 = 49,
    /// <summary>The 2 key above the letters.</summary>
    Alpha2 = 50,
    /// <summary>The 3 key above the letters.</summary>
    Alpha3 = 51,
    /// <summary>The 4 key above the letters.</summary>
    Alpha4 = 52,
    /// <summary>The 5 key above the letters.</summary>
    Alpha5 = 53,
    /// <summary>The 6 key above the letters.</summary>
    Alpha6 = 54,
    /// <summary>The 7 key above the letters.</summary>
    Alpha7 = 55,
    /// <summary>The 8 key above the letters.</summary>
    Alpha8 = 56,
    /// <summary>The 9 key above the letters.</summary>
    Alpha9 = 57,
    /// <summary>The colon key (:).</summary>
    Colon = 58,
    /// <summary>The semicolon key (;).</summary>
    Semicolon = 59,
    /// <summary>The less-than key (&lt;).</summary>
    Less = 60,
    /// <summary>The equals key (=).</summary>
    Equals = 61,
    /// <summary>The greater-than key (&gt;).</summary>
    Greater = 62,
    /// <summary>The question mark key (?).</summary>
    Question = 63,
    /// <summary>The at key (@).</summary>
    At = 64,
    /// <summary>The left square bracket key ([).</summary>
    LeftBracket = 91,
    /// <summary>The backslash key (\).</summary>
    Backslash = 92,
    /// <summary>The right square bracket key (]).</summary>
    RightBracket = 93,
    /// <summary>The caret key (^).</summary>
    Caret = 94,
    /// <summary>The underscore key (_).</summary>
    Underscore = 95,
    /// <summary>The back quote key (`).</summary>
    BackQuote = 96,
    /// <summary>The A key.</summary>
    A = 97,
    /// <summary>The B key.</summary>
    B = 98,
    /// <summary>The C key.</summary>
    C = 99,
    /// <summary>The D key.</summary>
    D = 100,
    /// <summary>The E key.</summary>
    E = 101,
    /// <summary>The F key.</summary>
    F = 102,
    /// <summary>The G key.</summary>
    G = 103,
    /// <summary>The H key.</summary>
    H = 104,
    /// <summary>The I key.</summary>
    I = 105,
    /// <summary>The J key.</summary>
    J = 106,
    /// <summary>The K key.</summary>
    K = 107,
    /// <summary>The L key.</summary>
    L = 108,
    /// <summary>The M key.</summary>
    M = 109,
    /// <summary>The N key.</summary>
    N = 110,
    /// <summary>The O key.</summary>
    O = 111,
    /// <summary>The P key.</summary>
    P = 112,
    /// <summary>The Q key.</summary>
    Q = 113,
    /// <summary>The R key.</summary>
    R = 114,
    /// <summary>The S key.</summary>
    S = 115,
    /// <summary>The T key.</summary>
    T = 116,
    /// <summary>The U key.</summary>
    U = 117,
    /// <summary>The V key.</summary>
    V = 118,
    /// <summary>The W key.</summary>
    W = 119,
    /// <summary>The X key.</summary>
    X = 120,
    /// <summary>The Y key.</summary>
    Y = 121,
    /// <summary>The Z key.</summary>
    Z = 122,
    /// <summary>The left curly bracket key ({).</summary>
    LeftCurlyBracket = 123,
    /// <summary>The pipe key (|).</summary>
    Pipe = 124,
    /// <summary>The right curly bracket key (}).</summary>
    RightCurlyBracket = 125,
    /// <summary>The tilde key (~).</summary>
    Tilde = 126,
    /// <summary>The Delete key.</summary>
    Delete = 127,
    /// <summary>The 0 key on the numeric keypad.</summary>
    Keypad0 = 256,
    /// <summary>The 1 key on the numeric keypad.</summary>
    Keypad1 = 257,
    /// <summary>The 2 key on the numeric keypad.</summary>
    Keypad2 = 258,
    /// <summary>The 3 key on the numeric keypad.</summary>
    Keypad3 = 259,
    /// <summary>The 4 key on the numeric keypad.</summary>
    Keypad4 = 260,
    /// <summary>The 5 key on the numeric keypad.</summary>
    Keypad5 = 261,
    /// <summary>The 6 key on the numeric keypad.</summary>
    Keypad6 = 262,
    /// <summary>The 7 key on the numeric keypad.</summary>
    Keypad7 = 263,
    /// <summary>The 8 key on the numeric keypad.</summary>
    Keypad8 = 264,
    /// <summary>The 9 key on the numeric keypad.</summary>
    Keypad9 = 265,
    /// <summary>The period key on the numeric keypad.</summary>
    KeypadPeriod = 266,
    /// <summary>The divide key on the numeric keypad.</summary>
    KeypadDivide = 267,
    /// <summary>The multiply key on the numeric keypad.</summary>
    KeypadMultiply = 268,
    /// <summary>The minus key on the numeric keypad.</summary>
    KeypadMinus = 269,
    /// <summary>The plus key on the numeric keypad.</summary>
    KeypadPlus = 270,
    /// <summary>The Enter key on the numeric keypad.</summary>
    KeypadEnter = 271,
    /// <summary>The equals key on the numeric keypad.</summary>
    KeypadEquals = 272,
    /// <summary>The up arrow key.</summary>
    UpArrow = 273,
    /// <summary>The down arrow key.</summary>
    DownArrow = 274,
    /// <summary>The right arrow key.</summary>
    RightArrow = 275,
    /// <summary>The left arrow key.</summary>
    LeftArrow = 276,
    /// <summary>The Insert key.</summary>
    Insert = 277,
    /// <summary>The Home key.</summary>
    Home = 278,
    /// <summary>The End key.</summary>
    End = 279,
    /// <summary>The Page Up key.</summary>
    PageUp = 280,
    /// <summary>The Page Down key.</summary>
    PageDown = 281,
    /// <summary>The function key F1.</summary>
    F1 = 282,
    /// <summary>The function key F2.</summary>
    F2 = 283,
    /// <summary>The function key F3.</summary>
    F3 = 284,
    /// <summary>The function key F4.</summary>
    F4 = 285,
    /// <summary>The function key F5.</summary>
    F5 = 286,
    /// <summary>The function key F6.</summary>
    F6 = 287,
    /// <summary>The function key F7.</summary>
    F7 = 288,
    /// <summary>The function key F8.</summary>
    F8 = 289,
    /// <summary>The function key F9.</summary>
    F9 = 290,
    /// <summary>The function key F10.</summary>
    F10 = 291,
    /// <summary>The function key F11.</summary>
    F11 = 292,
    /// <summary>The function key F12.</summary>
    F12 = 293,
    /// <summary>The function key F13.</summary>
    F13 = 294,
    /// <summary>The function key F14.</summary>
    F14 = 295,
    /// <summary>The function key F15.</summary>
    F15 = 296,
    /// <summary>The Num Lock key.</summary>
    Numlock = 300,
    /// <summary>The Caps Lock key.</summary>
    CapsLock = 301,
    /// <summary>The Scroll Lock key.</summary>
    ScrollLock = 302,
    /// <summary>The right Shift key.</summary>
    RightShift = 303,
    /// <summary>The left Shift key.</summary>
    LeftShift = 304,
    /// <summary>The right Control key.</summary>
    RightControl = 305,
    /// <summary>The left Control key.</summary>
    LeftControl = 306,
    /// <summary>The right Alt key.</summary>
    RightAlt = 307,
    /// <summary>The left Alt key.</summary>
    LeftAlt = 308,
    /// <summary>The right Command key of a Mac keyboard.</summary>
    RightCommand = 309,
    /// <summary>The left Command key of a Mac keyboard.</summary>
    LeftCommand = 310,
    /// <summary>The left Windows key.</summary>
    LeftWindows = 311,
    /// <summary>The right Windows key.</summary>
    RightWindows = 312,
    /// <summary>The AltGr key.</summary>
    AltGr = 313,
    /// <summary>The Help key.</summary>
    Help = 315,
    /// <summary>The Print Screen key.</summary>
    Print = 316,
    /// <summary>The System Request key.</summary>
    SysReq = 317,
    /// <summary>The Break key.</summary>
    Break = 318,
    /// <summary>The Menu key.</summary>
    Menu = 319,
    /// <summary>The left mouse button.</summary>
    Mouse0 = 323,
    /// <summary>The right mouse button.</summary>
    Mouse1 = 324,
    /// <summary>The middle mouse button.</summary>
    Mouse2 = 325,
    /// <summary>The fourth mouse button.</summary>
    Mouse3 = 326,
    /// <summary>The fifth mouse button.</summary>
    Mouse4 = 327,
    /// <summary>The sixth mouse button.</summary>
    Mouse5 = 328,
    /// <summary>The seventh mouse button.</summary>
    Mouse6 = 329,
    /// <summary>Button 0 of any gamepad.</summary>
    JoystickButton0 = 330,
    /// <summary>Button 1 of any gamepad.</summary>
    JoystickButton1 = 331,
    /// <summary>Button 2 of any gamepad.</summary>
    JoystickButton2 = 332,
    /// <summary>Button 3 of any gamepad.</summary>
    JoystickButton3 = 333,
    /// <summary>Button 4 of any gamepad.</summary>
    JoystickButton4 = 334,
    /// <summary>Button 5 of any gamepad.</summary>
    JoystickButton5 = 335,
    /// <summary>Button 6 of any gamepad.</summary>
    JoystickButton6 = 336,
    /// <summary>Button 7 of any gamepad.</summary>
    JoystickButton7 = 337,
    /// <summary>Button 8 of any gamepad.</summary>
    JoystickButton8 = 338,
    /// <summary>Button 9 of any gamepad.</summary>
    JoystickButton9 = 339,
    /// <summary>Button 10 of any gamepad.</summary>
    JoystickButton10 = 340,
    /// <summary>Button 11 of any gamepad.</summary>
    JoystickButton11 = 341,
    /// <summary>Button 12 of any gamepad.</summary>
    JoystickButton12 = 342,
    /// <summary>Button 13 of any gamepad.</summary>
    JoystickButton13 = 343,
    /// <summary>Button 14 of any gamepad.</summary>
    JoystickButton14 = 344,
    /// <summary>Button 15 of any gamepad.</summary>
    JoystickButton15 = 345,
    /// <summary>Button 16 of any gamepad.</summary>
    JoystickButton16 = 346,
    /// <summary>Button 17 of any gamepad.</summary>
    JoystickButton17 = 347,
    /// <summary>Button 18 of any gamepad.</summary>
    JoystickButton18 = 348,
    /// <summary>Button 19 of any gamepad.</summary>
    JoystickButton19 = 349,
    /// <summary>Button 0 of the first gamepad.</summary>
    Joystick1Button0 = 350,
    /// <summary>Button 1 of the first gamepad.</summary>
    Joystick1Button1 = 351,
    /// <summary>Button 2 of the first gamepad.</summary>
    Joystick1Button2 = 352,
    /// <summary>Button 3 of the first gamepad.</summary>
    Joystick1Button3 = 353,
    /// <summary>Button 4 of the first gamepad.</summary>
    Joystick1Button4 = 354,
    /// <summary>Button 5 of the first gamepad.</summary>
    Joystick1Button5 = 355,
    /// <summary>Button 6 of the first gamepad.</summary>
    Joystick1Button6 = 356,
    /// <summary>Button 7 of the first gamepad.</summary>
    Joystick1Button7 = 357,
    /// <summary>Button 8 of the first gamepad.</summary>
    Joystick1Button8 = 358,
    /// <summary>Button 9 of the first gamepad.</summary>
    Joystick1Button9 = 359,
    /// <summary>Button 10 of the first gamepad.</summary>
    Joystick1Button10 = 360,
    /// <summary>Button 11 of the first gamepad.</summary>
    Joystick1Button11 = 361,
    /// <summary>Button 12 of the first gamepad.</summary>
    Joystick1Button12 = 362,
    /// <summary>Button 13 of the first gamepad.</summary>
    Joystick1Button13 = 363,
    /// <summary>Button 14 of the first gamepad.</summary>
    Joystick1Button14 = 364,
    /// <summary>Button 15 of the first gamepad.</summary>
    Joystick1Button15 = 365,
    /// <summary>Button 16 of the first gamepad.</summary>
    Joystick1Button16 = 366,
    /// <summary>Button 17 of the first gamepad.</summary>
    Joystick1Button17 = 367,
    /// <summary>Button 18 of the first gamepad.</summary>
    Joystick1Button18 = 368,
    /// <summary>Button 19 of the first gamepad.</summary>
    Joystick1Button19 = 369,
    /// <summary>Button 0 of the second gamepad.</summary>
    Joystick2Button0 = 370,
    /// <summary>Button 1 of the second gamepad.</summary>
    Joystick2Button1 = 371,
    /// <summary>Button 2 of the second gamepad.</summary>
    Joystick2Button2 = 372,
    /// <summary>Button 3 of the second gamepad.</summary>
    Joystick2Button3 = 373,
    /// <summary>Button 4 of the second gamepad.</summary>
    Joystick2Button4 = 374,
    /// <summary>Button 5 of the second gamepad.</summary>
    Joystick2Button5 = 375,
    /// <summary>Button 6 of the second gamepad.</summary>
    Joystick2Button6 = 376,
    /// <summary>Button 7 of the second gamepad.</summary>
    Joystick2Button7 = 377,
    /// <summary>Button 8 of the second gamepad.</summary>
    Joystick2Button8 = 378,
    /// <summary>Button 9 of the second gamepad.</summary>
    Joystick2Button9 = 379,
    /// <summary>Button 10 of the second gamepad.</summary>
    Joystick2Button10 = 380,
    /// <summary>Button 11 of the second gamepad.</summary>
    Joystick2Button11 = 381,
    /// <summary>Button 12 of the second gamepad.</summary>
    Joystick2Button12 = 382,
    /// <summary>Button 13 of the second gamepad.</summary>
    Joystick2Button13 = 383,
    /// <summary>Button 14 of the second gamepad.</summary>
    Joystick2Button14 = 384,
    /// <summary>Button 15 of the second gamepad.</summary>
    Joystick2Button15 = 385,
    /// <summary>Button 16 of the second gamepad.</summary>
    Joystick2Button16 = 386,
    /// <summary>Button 17 of the second gamepad.</summary>
    Joystick2Button17 = 387,
    /// <summary>Button 18 of the second gamepad.</summary>
    Joystick2Button18 = 388,
    /// <summary>Button 19 of the second gamepad.</summary>
    Joystick2Button19 = 389,
    /// <summary>Button 0 of the third gamepad.</summary>
    Joystick3Button0 = 390,
    /// <summary>Button 1 of the third gamepad.</summary>
    Joystick3Button1 = 391,
    /// <summary>Button 2 of the third gamepad.</summary>
    Joystick3Button2 = 392,
    /// <summary>Button 3 of the third gamepad.</summary>
    Joystick3Button3 = 393,
    /// <summary>Button 4 of the third gamepad.</summary>
    Joystick3Button4 = 394,
    /// <summary>Button 5 of the third gamepad.</summary>
    Joystick3Button5 = 395,
    /// <summary>Button 6 of the third gamepad.</summary>
    Joystick3Button6 = 396,
    /// <summary>Button 7 of the third gamepad.</summary>
    Joystick3Button7 = 397,
    /// <summary>Button 8 of the third gamepad.</summary>
    Joystick3Button8 = 398,
    /// <summary>Button 9 of the third gamepad.</summary>
    Joystick3Button9 = 399,
    /// <summary>Button 10 of the third gamepad.</summary>
    Joystick3Button10 = 400,
    /// <summary>Button 11 of the third gamepad.</summary>
    Joystick3Button11 = 401,
    /// <summary>Button 12 of the third gamepad.</summary>
    Joystick3Button12 = 402,
    /// <summary>Button 13 of the third gamepad.</summary>
    Joystick3Button13 = 403,
    /// <summary>Button 14 of the third gamepad.</summary>
    Joystick3Button14 = 404,
    /// <summary>Button 15 of the third gamepad.</summary>
    Joystick3Button15 = 405,
    /// <summary>Button 16 of the third gamepad.</summary>
    Joystick3Button16 = 406,
    /// <summary>Button 17 of the third gamepad.</summary>
    Joystick3Button17 = 407,
    /// <summary>Button 18 of the third gamepad.</summary>
    Joystick3Button18 = 408,
    /// <summary>Button 19 of the third gamepad.</summary>
    Joystick3Button19 = 409,
    /// <summary>Button 0 of the fourth gamepad.</summary>
    Joystick4Button0 = 410,
    /// <summary>Button 1 of the fourth gamepad.</summary>
    Joystick4Button1 = 411,
    /// <summary>Button 2 of the fourth gamepad.</summary>
    Joystick4Button2 = 412,
    /// <summary>Button 3 of the fourth gamepad.</summary>
    Joystick4Button3 = 413,
    /// <summary>Button 4 of the fourth gamepad.</summary>
    Joystick4Button4 = 414,
    /// <summary>Button 5 of the fourth gamepad.</summary>
    Joystick4Button5 = 415,
    /// <summary>Button 6 of the fourth gamepad.</summary>
    Joystick4Button6 = 416,
    /// <summary>Button 7 of the fourth gamepad.</summary>
    Joystick4Button7 = 417,
    /// <summary>Button 8 of the fourth gamepad.</summary>
    Joystick4Button8 = 418,
    /// <summary>Button 9 of the fourth gamepad.</summary>
    Joystick4Button9 = 419,
    /// <summary>Button 10 of the fourth gamepad.</summary>
    Joystick4Button10 = 420,
    /// <summary>Button 11 of the fourth gamepad.</summary>
    Joystick4Button11 = 421,
    /// <summary>Button 12 of the fourth gamepad.</summary>
    Joystick4Button12 = 422,
    /// <summary>Button 13 of the fourth gamepad.</summary>
    Joystick4Button13 = 423,
    /// <summary>Button 14 of the fourth gamepad.</summary>
    Joystick4Button14 = 424,
    /// <summary>Button 15 of the fourth gamepad.</summary>
    Joystick4Button15 = 425,
    /// <summary>Button 16 of the fourth gamepad.</summary>
    Joystick4Button16 = 426,
    /// <summary>Button 17 of the fourth gamepad.</summary>
    Joystick4Button17 = 427,
    /// <summary>Button 18 of the fourth gamepad.</summary>
    Joystick4Button18 = 428,
    /// <summary>Button 19 of the fourth gamepad.</summary>
    Joystick4Button19 = 429,
    /// <summary>Button 0 of the fifth gamepad.</summary>
    Joystick5Button0 = 430,
    /// <summary>Button 1 of the fifth gamepad.</summary>
    Joystick5Button1 = 431,
    /// <summary>Button 2 of the fifth gamepad.</summary>
    Joystick5Button2 = 432,
    /// <summary>Button 3 of the fifth gamepad.</summary>
    Joystick5Button3 = 433,
    /// <summary>Button 4 of the fifth gamepad.</summary>
    Joystick5Button4 = 434,
    /// <summary>Button 5 of the fifth gamepad.</summary>
    Joystick5Button5 = 435,
    /// <summary>Button 6 of the fifth gamepad.</summary>
    Joystick5Button6 = 436,
    /// <summary>Button 7 of the fifth gamepad.</summary>
    Joystick5Button7 = 437,
    /// <summary>Button 8 of the fifth gamepad.</summary>
    Joystick5Button8 = 438,
    /// <summary>Button 9 of the fifth gamepad.</summary>
    Joystick5Button9 = 439,
    /// <summary>Button 10 of the fifth gamepad.</summary>
    Joystick5Button10 = 440,
    /// <summary>Button 11 of the fifth gamepad.</summary>
    Joystick5Button11 = 441,
    /// <summary>Button 12 of the fifth gamepad.</summary>
    Joystick5Button12 = 442,
    /// <summary>Button 13 of the fifth gamepad.</summary>
    Joystick5Button13 = 443,
    /// <summary>Button 14 of the fifth gamepad.</summary>
    Joystick5Button14 = 444,
    /// <summary>Button 15 of the fifth gamepad.</summary>
    Joystick5Button15 = 445,
    /// <summary>Button 16 of the fifth gamepad.</summary>
    Joystick5Button16 = 446,
    /// <summary>Button 17 of the fifth gamepad.</summary>
    Joystick5Button17 = 447,
    /// <summary>Button 18 of the fifth gamepad.</summary>
    Joystick5Button18 = 448,
    /// <summary>Button 19 of the fifth gamepad.</summary>
    Joystick5Button19 = 449,
    /// <summary>Button 0 of the sixth gamepad.</summary>
    Joystick6Button0 = 450,
    /// <summary>Button 1 of the sixth gamepad.</summary>
    Joystick6Button1 = 451,
    /// <summary>Button 2 of the sixth gamepad.</summary>
    Joystick6Button2 = 452,
    /// <summary>Button 3 of the sixth gamepad.</summary>
    Joystick6Button3 = 453,
    /// <summary>Button 4 of the sixth gamepad.</summary>
    Joystick6Button4 = 454,
    /// <summary>Button 5 of the sixth gamepad.</summary>
    Joystick6Button5 = 455,
    /// <summary>Button 6 of the sixth gamepad.</summary>
    Joystick6Button6 = 456,
    /// <summary>Button 7 of the sixth gamepad.</summary>
    Joystick6Button7 = 457,
    /// <summary>Button 8 of the sixth gamepad.</summary>
    Joystick6Button8 = 458,
    /// <summary>Button 9 of the sixth gamepad.</summary>
    Joystick6Button9 = 459,
    /// <summary>Button 10 of the sixth gamepad.</summary>
    Joystick6Button10 = 460,
    /// <summary>Button 11 of the sixth gamepad.</summary>
    Joystick6Button11 = 461,
    /// <summary>Button 12 of the sixth gamepad.</summary>
    Joystick6Button12 = 462,
    /// <summary>Button 13 of the sixth gamepad.</summary>
    Joystick6Button13 = 463,
    /// <summary>Button 14 of the sixth gamepad.</summary>
    Joystick6Button14 = 464,
    /// <summary>Button 15 of the sixth gamepad.</summary>
    Joystick6Button15 = 465,
    /// <summary>Button 16 of the sixth gamepad.</summary>
    Joystick6Button16 = 466,
    /// <summary>Button 17 of the sixth gamepad.</summary>
    Joystick6Button17 = 467,
    /// <summary>Button 18 of the sixth gamepad.</summary>
    Joystick6Button18 = 468,
    /// <summary>Button 19 of the sixth gamepad.</summary>
    Joystick6Button19 = 469,
    /// <summary>Button 0 of the seventh gamepad.</summary>
    Joystick7Button0 = 470,
    /// <summary>Button 1 of the seventh gamepad.</summary>
    Joystick7Button1 = 471,
    /// <summary>Button 2 of the seventh gamepad.</summary>
    Joystick7Button2 = 472,
    /// <summary>Button 3 of the seventh gamepad.</summary>
    Joystick7Button3 = 473,
    /// <summary>Button 4 of the seventh gamepad.</summary>
    Joystick7Button4 = 474,
    /// <summary>Button 5 of the seventh gamepad.</summary>
    Joystick7Button5 = 475,
    /// <summary>Button 6 of the seventh gamepad.</summary>
    Joystick7Button6 = 476,
    /// <summary>Button 7 of the seventh gamepad.</summary>
    Joystick7Button7 = 477,
    /// <summary>Button 8 of the seventh gamepad.</summary>
    Joystick7Button8 = 478,
    /// <summary>Button 9 of the seventh gamepad.</summary>
    Joystick7Button9 = 479,
    /// <summary>Button 10 of the seventh gamepad.</summary>
    Joystick7Button10 = 480,
    /// <summary>Button 11 of the seventh gamepad.</summary>
    Joystick7Button11 = 481,
    /// <summary>Button 12 of the seventh gamepad.</summary>
    Joystick7Button12 = 482,
    /// <summary>Button 13 of the seventh gamepad.</summary>
    Joystick7Button13 = 483,
    /// <summary>Button 14 of the seventh gamepad.</summary>
    Joystick7Button14 = 484,
    /// <summary>Button 15 of the seventh gamepad.</summary>
    Joystick7Button15 = 485,
    /// <summary>Button 16 of the seventh gamepad.</summary>
    Joystick7Button16 = 486,
    /// <summary>Button 17 of the seventh gamepad.</summary>
    Joystick7Button17 = 487,
    /// <summary>Button 18 of the seventh gamepad.</summary>
    Joystick7Button18 = 488,
    /// <summary>Button 19 of the seventh gamepad.</summary>
    Joystick7Button19 = 489,
    /// <summary>Button 0 of the eighth gamepad.</summary>
    Joystick8Button0 = 490,
    /// <summary>Button 1 of the eighth gamepad.</summary>
    Joystick8Button1 = 491,
    /// <summary>Button 2 of the eighth gamepad.</summary>
    Joystick8Button2 = 492,
    /// <summary>Button 3 of the eighth gamepad.</summary>
    Joystick8Button3 = 493,
    /// <summary>Button 4 of the eighth gamepad.</summary>
    Joystick8Button4 = 494,
    /// <summary>Button 5 of the eighth gamepad.</summary>
    Joystick8Button5 = 495,
    /// <summary>Button 6 of the eighth gamepad.</summary>
    Joystick8Button6 = 496,
    /// <summary>Button 7 of the eighth gamepad.</summary>
    Joystick8Button7 = 497,
    /// <summary>Button 8 of the eighth gamepad.</summary>
    Joystick8Button8 = 498,
    /// <summary>Button 9 of the eighth gamepad.</summary>
    Joystick8Button9 = 499,
    /// <summary>Button 10 of the eighth gamepad.</summary>
    Joystick8Button10 = 500,
    /// <summary>Button 11 of the eighth gamepad.</summary>
    Joystick8Button11 = 501,
    /// <summary>Button 12 of the eighth gamepad.</summary>
    Joystick8Button12 = 502,
    /// <summary>Button 13 of the eighth gamepad.</summary>
    Joystick8Button13 = 503,
    /// <summary>Button 14 of the eighth gamepad.</summary>
    Joystick8Button14 = 504,
    /// <summary>Button 15 of the eighth gamepad.</summary>
    Joystick8Button15 = 505,
    /// <summary>Button 16 of the eighth gamepad.</summary>
    Joystick8Button16 = 506,
    /// <summary>Button 17 of the eighth gamepad.</summary>
    Joystick8Button17 = 507,
    /// <summary>Button 18 of the eighth gamepad.</summary>
    Joystick8Button18 = 508,
    /// <summary>Button 19 of the eighth gamepad.</summary>
    Joystick8Button19 = 509,
}
