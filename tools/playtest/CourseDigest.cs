using System.Buffers.Binary;
using System.Security.Cryptography;
using Halfsies.Engine;

namespace Halfsies.Playtest;

/// <summary>
/// Hashes a match's course: at every sample the scores and where each live node of the game stands, rounded so that
/// the same course on another machine gives the same digest.
/// </summary>
sealed class CourseDigest : IDisposable
{
    /// <summary>Positions are hashed in hundredths of a canvas unit.</summary>
    const float PositionGrain = 100;

    readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    readonly byte[] buffer = new byte[8];

    public void Sample(Node? game, int red, int blue)
    {
        Add(red);
        Add(blue);
        if (game != null)
            Walk(game);
    }

    void Walk(Node node)
    {
        if (!node.IsLive)
            return;
        var p = node.WorldPosition;
        Add((int)MathF.Round(p.X * PositionGrain));
        Add((int)MathF.Round(p.Y * PositionGrain));
        foreach (var child in node.Children)
            Walk(child);
    }

    void Add(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer, value);
        hash.AppendData(buffer, 0, 4);
    }

    /// <summary>The first 16 hex digits of the hash so far.</summary>
    public string Value() => Convert.ToHexStringLower(hash.GetCurrentHash())[..16];

    public void Dispose() => hash.Dispose();
}
