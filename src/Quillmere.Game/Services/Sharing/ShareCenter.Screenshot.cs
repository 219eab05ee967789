using System.Collections;
using Quillmere.Game.Data;

namespace Quillmere.Game.Services.Sharing;

public partial class ShareCenter
{
    bool screenshotSaved;

    public IEnumerator TakeScreenshotAndShareCo()
    {
        if (SystemData.debugInEditor)
        {
            yield return new WaitForSeconds(2f);
            yield break;
        }
        yield return CaptureScreenshotCo();
        // a picture that could not be written is not offered to the share sheet
        if (screenshotSaved)
        {
            Share([screenshotPath]);
        }
    }

    IEnumerator CaptureScreenshotCo()
    {
        screenshotSaved = false;
        // the caller has just changed the interface for the picture
        yield return new WaitForSeconds(0.05f);
        yield return new WaitForEndOfFrame();
        var width = Screen.width;
        var height = Screen.height;
        // a screen does not tile: with the default repeat, the corner samples of the first row and
        // column would blend in the opposite edge of the screen
        var capture = new Texture2D(width, height, TextureFormat.RGB24, false) { wrapMode = TextureWrapMode.Clamp };
        capture.ReadPixels(new Rect(0f, 0f, width, height), 0, 0);
        yield return new WaitForSeconds(0.05f);
        screenshotSaved = SavePic(CompressTexture(capture), screenshotPath);
        yield return new WaitForSeconds(0.05f);
    }

    /// <summary>Writes the picture as PNG (replacing the file) and announces it to the media scanner;
    /// false, with the reason in the log, when either fails.</summary>
    bool SavePic(Texture2D texture, string path)
    {
        try
        {
            // the folder may not have been made at scene start (desktop) or may have gone since
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, texture.EncodeToPNG());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The picture \"{path}\" cannot be written: {failure.Message}");
            return false;
        }
        try
        {
            ScanFile([path]);
        }
        catch (Exception failure)
        {
            // the scanner is outside code: whatever it throws stops this share, never the scene
            Debug.LogError($"The media scanner refused \"{path}\": {failure.Message}");
            return false;
        }
        return true;
    }

    void ScanFile(string[] paths) => mediaScanner?.ScanFile(paths);
}
