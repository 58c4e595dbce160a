namespace Halfsies.App;

/// <summary>Makes sure that the data folder can take the player's files.</summary>
public static class DataFolder
{
    /// <summary>Creates the folder and tries a write; returns why it cannot be written, or none.</summary>
    public static string? Problem(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, $".write-check-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }
}
