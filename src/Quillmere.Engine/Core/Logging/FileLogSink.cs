using System.Text;

namespace Quillmere.Engine;

/// <summary>Writes the log to a file (Player.log in the data folder), replacing the previous run's file.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    /// <summary>Opens (and truncates) the file; its folder is created when missing.</summary>
    public FileLogSink(string path)
    {
        FilePath = path;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    /// <summary>The file written to.</summary>
    public string FilePath { get; }

    /// <summary>The usual file for a data folder: Player.log inside it.</summary>
    public static FileLogSink InDataFolder(string dataFolder) => new(Path.Combine(dataFolder, "Player.log"));

    /// <inheritdoc/>
    public void Write(in LogEntry entry)
    {
        lock (writer)
        {
            try
            {
                writer.WriteLine(entry.ToString());
                if (entry.Exception is not null)
                {
                    writer.WriteLine(entry.Exception.ToString());
                }
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the console still has the entry.
            }
            catch (ObjectDisposedException)
            {
                // Entries after shutdown have nowhere to go.
            }
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (writer)
        {
            writer.Dispose();
        }
    }
}
