using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Fades a subtree's group alpha, or one graphic, between two values; each half can wait for part of its progress first.</summary>
public sealed class AlphaTweener : Component, ITweener
{
    /// <summary>The node whose group alpha fades its whole subtree.</summary>
    public Node? m_CanvasGroup;

    /// <summary>One graphic whose colour's alpha fades.</summary>
    public Drawable? m_Graphic;

    public float StartAlpha;
    public float EndAlpha;

    /// <summary>The part of the front half's progress to wait before fading.</summary>
    public float FrontApplyProcess;

    /// <summary>The part of the back half's progress to wait before fading.</summary>
    public float BackApplyProcess;

    // Every node carries a group alpha, so a tweener without targets fades its own node.
    protected override void Awake()
    {
        if (m_CanvasGroup == null && m_Graphic == null)
            m_CanvasGroup = Node;
    }

    /// <summary>Waits until the progress reaches <paramref name="after"/>, then runs over the rest of the half.</summary>
    public static float Remap(float p, float after)
    {
        if (after == 0)
            return p;
        return p < after ? 0 : (p - after) / (1 - after);
    }

    public void FrontSet(float frontProcess, bool enterActiveOnRun)
    {
        float p = Remap(frontProcess, FrontApplyProcess);
        Apply(StartAlpha + p * (EndAlpha - StartAlpha));
    }

    public void BackSet(float frontProcess, bool enterActiveOnRun)
    {
        float p = Remap(frontProcess, BackApplyProcess);
        Apply(EndAlpha + p * (StartAlpha - EndAlpha));
    }

    void Apply(float alpha)
    {
        if (m_CanvasGroup != null)
            m_CanvasGroup.Alpha = alpha;
        if (m_Graphic != null)
            m_Graphic.Tint = m_Graphic.Tint.WithAlpha(alpha);
    }
}
