using System.Collections;
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The toast: a framed title and message that pops in, stays a while and pops out.</summary>
public sealed class InfoTipsFrameScale : Global_baseScalePopUp
{
    /// <summary>Seconds from the pop-out to the toast's removal.</summary>
    const float RemoveAfterSeconds = 2;

    public ScaleType _ScaleType = ScaleType.Scale;
    public Node? btnClose;
    public Label? text_TipsTitle;
    public Label? text_TipsContent;

    protected override void Start()
    {
        if (btnClose != null)
            EventTriggerListener.Get(btnClose).onClick += StartScale;
    }

    /// <summary>Prepares the toast hidden: its own panel, switched off, at scale 0.</summary>
    public void BaseSettings()
    {
        needScaleGameObject = Node;
        Node.Active = false;
        Node.Scale = Vector2.Zero;
    }

    /// <summary>Shows the toast and toggles it: the first call pops it in, the next pops it out.</summary>
    public void StartScale()
    {
        Node.Active = true;
        switch (_ScaleType)
        {
            case ScaleType.UpAndDown:
                UpAndDown();
                break;
            case ScaleType.LeftAndRight:
                leftAndRight();
                break;
            default:
                ScaleMenu();
                break;
        }
    }

    /// <summary>Fills the texts; a positive time pops the toast out after it and removes it two seconds later.</summary>
    public void DisplayTipsFrameTextContent(string TipsContents, string Tipstitle, float time)
    {
        if (text_TipsTitle == null || text_TipsContent == null)
            return;
        text_TipsTitle.Text = Tipstitle;
        text_TipsContent.Text = TipsContents;
        if (time > 0)
            Run(PopOutAfter(time));
    }

    IEnumerator PopOutAfter(float time)
    {
        yield return Wait.Seconds(time);
        StartScale();
        // A timer, unlike this sequence, runs on after the pop-out has switched the toast off.
        After(RemoveAfterSeconds, Node.Destroy);
    }
}
