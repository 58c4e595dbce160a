namespace Halfsies.Framework;

/// <summary>A plain serialisable pair of a number and a text.</summary>
public sealed class MyClass
{
    public int i { get; set; }
    public string str { get; set; } = "";
}
