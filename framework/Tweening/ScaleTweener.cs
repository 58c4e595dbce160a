using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// Scales a node, and every node code put in <see cref="ScriptSetTargets"/>, between two scales, then tells
/// <see cref="Setters"/>. Node scales take x and y; the setters get all three axes.
/// </summary>
public sealed class ScaleTweener : Component, ITweener
{
    /// <summary>The node scaled; its own when unset, unless <see cref="ExcludeThis"/>.</summary>
    public Node? target;

    /// <summary>Further nodes, sized and filled by code.</summary>
    public Node?[]? ScriptSetTargets;

    /// <summary>Puts the target at <see cref="StartScale"/> each time the node is shown.</summary>
    public bool SetOnEnable;

    /// <summary>Never falls back to its own node.</summary>
    public bool ExcludeThis;

    public Vector3 StartScale = Vector3.One;
    public Vector3 EndScale = Vector3.One;

    /// <summary>Told every scale and the activate-on-run flag.</summary>
    public event Action<Vector3, bool>? Setters;

    public void Set(Vector3 start, Vector3 end)
    {
        StartScale = start;
        EndScale = end;
    }

    /// <summary>Makes <see cref="ScriptSetTargets"/> <paramref name="count"/> long, keeping its leading entries.</summary>
    public void SetTargetsCount(int count)
    {
        if (ScriptSetTargets == null)
            ScriptSetTargets = new Node?[count];
        else if (ScriptSetTargets.Length != count)
            Array.Resize(ref ScriptSetTargets, count);
    }

    /// <summary>Stores a node at a slot; an index outside the array, or no array, does nothing.</summary>
    public void SetTransform(Node? trans, int index)
    {
        if (ScriptSetTargets != null && index >= 0 && index < ScriptSetTargets.Length)
            ScriptSetTargets[index] = trans;
    }

    protected override void Awake()
    {
        if (!ExcludeThis)
            target ??= Node;
    }

    protected override void OnEnable()
    {
        if (SetOnEnable && target != null)
            target.Scale = new(StartScale.X, StartScale.Y);
    }

    public void FrontSet(float frontProcess, bool enterActiveOnRun) =>
        Apply(StartScale + frontProcess * (EndScale - StartScale), enterActiveOnRun);

    public void BackSet(float frontProcess, bool enterActiveOnRun) =>
        Apply(EndScale + frontProcess * (StartScale - EndScale), enterActiveOnRun);

    void Apply(Vector3 scale, bool enterActiveOnRun)
    {
        if (!ExcludeThis)
            target ??= Node;
        var flat = new Vector2(scale.X, scale.Y);
        if (target != null)
            target.Scale = flat;
        if (ScriptSetTargets != null)
            foreach (var node in ScriptSetTargets)
            {
                if (node == null)
                    continue;
                node.Scale = flat;
                if (enterActiveOnRun)
                    node.Active = true;
            }
        try
        {
            Setters?.Invoke(scale, enterActiveOnRun);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }
}
