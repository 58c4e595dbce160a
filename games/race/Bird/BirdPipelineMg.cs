using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// A pipe reaching in from one edge of the play box, drawn upright and pivoted at its base; it streams down the screen
/// faster as the game goes on and goes back to its pool below it.
/// </summary>
public sealed class BirdPipelineMg : Component
{
    /// <summary>A pipe's whole length, in box units: its base lies this far beyond its tip.</summary>
    public const float Length = 700;

    /// <summary>How far above the box's top a pipe appears, in box units.</summary>
    public const float StartAboveTop = 500;

    /// <summary>Below this height under the box's top a pipe goes back to its pool, in box units.</summary>
    public const float EndBelowTop = -3300;

    /// <summary>The pipe's place in the box: anchored at the top corner of its edge.</summary>
    public Node pipelineRt => Node;

    public EPipelineType PipelineType;

    /// <summary>How far in from its edge the pipe reaches, in box units.</summary>
    public float PipelineHeight;

    BirdGameMg Game => BirdGameMg.Instance ?? throw new InvalidOperationException("No bird game is running.");

    /// <summary>Shows the pipe above the box, reaching <paramref name="height"/> in from its edge.</summary>
    public void Init(EPipelineType type, int height)
    {
        Node.Active = true;
        PipelineType = type;
        PipelineHeight = height;
        if (type == EPipelineType.left)
        {
            pipelineRt.Anchor = new(0, 1);
            pipelineRt.Rotation = -90;
            pipelineRt.Position = new(height - Length, StartAboveTop);
        }
        else
        {
            pipelineRt.Anchor = new(1, 1);
            pipelineRt.Rotation = 90;
            pipelineRt.Position = new(Length - height, StartAboveTop);
        }
    }

    protected override void Update()
    {
        if (!Game.IsGameStart)
            return;
        pipelineRt.Y -= Game.MoveSpeed * Time.DeltaTime;
        if (pipelineRt.Y <= EndBelowTop)
            Node.Active = false;
    }
}
