using System.Text;

namespace Halfsies.Services;

/// <summary>
/// A text file that is appended to a line at a time and never grows past its cap: when the next line would pass it,
/// the file is moved aside to the same name with ".1" appended (replacing an older one) and a new file begins.
/// A file that cannot be written loses the line; writing a log must never stop the program.
/// </summary>
public sealed class SizeCappedFile
{
    readonly object gate = new();
    long length = -1;

    public SizeCappedFile(string path, long maxBytes)
    {
        if (maxBytes <= 0)
            throw new ArgumentOutOfRangeException(nameof(maxBytes));
        Path = path;
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>The name the full file is moved to.</summary>
    public string RolledPath => Path + ".1";

    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line.ReplaceLineEndings(" ") + "\n");
        lock (gate)
        {
            try
            {
                if (length < 0)
                {
                    Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
                    length = File.Exists(Path) ? new FileInfo(Path).Length : 0;
                }
                if (length > 0 && length + bytes.Length > MaxBytes)
                {
                    File.Move(Path, RolledPath, overwrite: true);
                    length = 0;
                }
                using (var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read))
                    stream.Write(bytes);
                length += bytes.Length;
            }
            catch (IOException)
            {
                length = -1;
            }
            catch (UnauthorizedAccessException)
            {
                length = -1;
            }
        }
    }
}
