/*
 * Gathers frames until at least half a second has passed, then shows their average rate and starts
 * a new count.
 */
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The frame-rate read-out ("FPS60"), refreshed every half second.</summary>
public sealed class FpsMg : Component
{
    const float RefreshSeconds = 0.5f;

    public required Label FPS_Text { get; init; }
    public float m_UpdateShowDeltaTime;
    public int m_FrameUpdate;
    public float m_FPS;

    protected override void Update()
    {
        m_FrameUpdate++;
        m_UpdateShowDeltaTime += Time.DeltaTime;
        if (m_UpdateShowDeltaTime < RefreshSeconds)
            return;
        // Divides by the time really gathered, not by RefreshSeconds: 31 frames over 0.51 s give
        // 60.8, shown as FPS61.
        float rate = m_FrameUpdate / m_UpdateShowDeltaTime;
        m_FrameUpdate = 0;
        m_UpdateShowDeltaTime = 0;
        m_FPS = rate;
        FPS_Text.Text = "FPS" + MathF.Round(rate, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
