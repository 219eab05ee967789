using System.Globalization;
using Quillmere.Toolkit.Text;

namespace Quillmere.Game.UI;

/// <summary>Prepares the glyphs of the interface's Chinese characters in the font in advance, so no
/// label waits for a glyph the first time it shows one.</summary>
public class FixFontBugs : MonoBehaviour
{
    /// <summary>The text resource "ChineseDictionary2000" listing the characters to prepare.</summary>
    public const string CharacterResource = "Text/ChineseDictionary2000";

    static string? characters
    {
        get => GameRuntimeState.Current.fontCharacters;
        set => GameRuntimeState.Current.fontCharacters = value;
    }

    /// <summary>The interface's dynamic font; the toolkit's default font when the scene sets none.</summary>
    public UIFont? baseFont;

    /// <summary>The pixel size the glyphs are prepared at: the body text size of the interface.</summary>
    public int fontSize = 24;

    /// <summary>The characters of <see cref="CharacterResource"/>, loaded once per run.</summary>
    public static string? characterText => characters;

    public override void Awake() => FixBrokenWord();

    public void FixBrokenWord()
    {
        characters ??= LoadCharacters();
        var font = baseFont ?? UIFont.Default;
        font.RequestCharactersInTexture(characters, fontSize);
        var texture = font.texture;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "texture:{0},{1}", texture.width, texture.height));
    }

    internal static void ForgetCharacters() => characters = null;

    static string LoadCharacters()
    {
        var resource = Resources.Load<TextAsset>(CharacterResource);
        if (resource == null)
        {
            Debug.LogWarning("FixFontBugs: the text resource \"" + CharacterResource +
                             "\" is missing; run tools/GlyphList to write content/Text/" + CharacterResource + ".txt.");
            return "";
        }
        // the list breaks its lines for reading; the line breaks are no glyphs
        return resource.text.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
    }
}
