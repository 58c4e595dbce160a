namespace Halfsies.Engine;

/// <summary>A drawable that records where its node has been (a trail); a pooled object forgets those points when it is reused.</summary>
public interface ITrail
{
    void ClearPoints();
}
