namespace Halfsies.Engine;

/// <summary>A span of values to pick from, both ends included; one value makes a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value);

    public float Pick(Rng random) => Min == Max ? Min : random.Range(Min, Max);
}
