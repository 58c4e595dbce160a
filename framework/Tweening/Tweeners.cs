using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Fades a group or one graphic between two alphas; each half can wait until its progress reaches a point.</summary>
public sealed class AlphaTweener : Component, ITweener
{
    /// <summary>The group alpha of a whole subtree: a node.</summary>
    public Node? m_CanvasGroup;
    public Drawable? m_Graphic;
    public float StartAlpha,
        EndAlpha,
        FrontApplyProcess,
        BackApplyProcess;

    protected override void Awake()
    {
        if (m_CanvasGroup == null && m_Graphic == null)
            m_Graphic = Node.Get<Drawable>();
        if (m_CanvasGroup == null && m_Graphic == null)
            Log.Error("image 和 canvasGroup 都为空，AlphaTweener 没有设置目标 ： " + Node.Name);
    }

    // A point at the very end of the half leaves nothing to fade over: the alpha then jumps there, rather than read 0 / 0.
    static float Remap(float p, float a) =>
        a == 0 ? p
        : p < a ? 0
        : a >= 1 ? 1
        : (p - a) / (1 - a);

    public void FrontSet(float frontProcess, bool enterActiveOnRun) =>
        Write(StartAlpha + Remap(frontProcess, FrontApplyProcess) * (EndAlpha - StartAlpha));

    public void BackSet(float frontProcess, bool enterActiveOnRun) =>
        Write(EndAlpha + Remap(frontProcess, BackApplyProcess) * (StartAlpha - EndAlpha));

    void Write(float alpha)
    {
        if (m_CanvasGroup != null)
            m_CanvasGroup.Alpha = alpha;
        if (m_Graphic != null)
            m_Graphic.Tint = m_Graphic.Tint with { A = alpha };
    }
}

/// <summary>Moves a rectangle's anchored position between two points.</summary>
public sealed class RectMoveTweener : Component, ITweener
{
    public Node? target;
    public Vector3 StartPos,
        EndPos;

    public void Set(Vector3 start, Vector3 end) => (StartPos, EndPos) = (start, end);

    public void FrontSet(float frontProcess, bool enterActiveOnRun) => Write(StartPos + frontProcess * (EndPos - StartPos));

    public void BackSet(float frontProcess, bool enterActiveOnRun) => Write(EndPos + frontProcess * (StartPos - EndPos));

    void Write(Vector3 p)
    {
        target ??= Node;
        target.Position = new(p.X, p.Y);
    }
}

/// <summary>Scales its node, a list of further nodes and any setters between two scales.</summary>
public sealed class ScaleTweener : Component, ITweener
{
    public Node? target;
    public Node?[]? ScriptSetTargets;
    public bool SetOnEnable;
    public bool ExcludeThis;
    public Vector3 StartScale,
        EndScale;

    /// <summary>Handlers that take each scale and the run's activation flag.</summary>
    public event Action<Vector3, bool>? Setters;

    public void Set(Vector3 start, Vector3 end) => (StartScale, EndScale) = (start, end);

    public void SetTargetsCount(int Count)
    {
        if (ScriptSetTargets == null)
            ScriptSetTargets = new Node?[Count];
        else if (ScriptSetTargets.Length != Count)
            Array.Resize(ref ScriptSetTargets, Count);
    }

    public void SetTransform(Node trans, int index)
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
        var s = new Vector2(scale.X, scale.Y);
        if (target != null)
            target.Scale = s;
        if (ScriptSetTargets != null)
            foreach (var t in ScriptSetTargets)
            {
                if (t == null)
                    continue;
                t.Scale = s;
                if (enterActiveOnRun)
                    t.Active = true;
            }
        try
        {
            Setters?.Invoke(scale, enterActiveOnRun);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }
}
