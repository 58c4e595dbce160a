/*
 * Builds the match record panel and holds the small dialog component that runs it. Build lays out
 * a row of game results, one block for each side and a clock, gives each widget's component the
 * nodes and labels it works on, and wires a RecordView to the frame. The view starts the clock and
 * subscribes the close button in InitView, then unsubscribes it in RemoveView. ShellTemplates
 * registers Build under Name.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>The match record widgets, shown together on a panel: the five-game row, both sides' counts and the clock.</summary>
public static class RecordTemplate
{
    /// <summary>
    /// Serves both as the frame's name and as the key under which ShellTemplates registers the
    /// tree, so the two can't drift apart.
    /// </summary>
    public const string Name = "MatchRecordDialog";

    /// <summary>Seconds on the panel's clock.</summary>
    const float ClockSeconds = 60;

    public static Node Build()
    {
        var frame = DialogFrame.Build(Name, new(960, 900), "SERIES", Tone.Sun);
        var panel = frame.Panel;
        var row = panel.Add(new Node("matchInfo") { Position = new(0, 250) });
        row.Add(
            new MatchInfoList
            {
                Pictures = [Result(Tone.Slate, false), Result(Tone.Red, true), Result(Tone.Blue, true)],
                Ico = () =>
                {
                    // Each call makes a new icon, whose child "img" has a sprite with no picture
                    // set yet. With hands back the node rather than the sprite, so the result can
                    // go straight into Add.
                    var ico = new Node("ico") { Size = new(116, 116) };
                    ico.Add(new Node("img") { Size = new(116, 116) }.With(new Sprite()));
                    return ico;
                },
            }
        );
        panel.Add(SideResult(Engine.Side.Red, new(-250, -20)));
        panel.Add(SideResult(Engine.Side.Blue, new(250, -20)));
        var clock = panel.Add(new Node("clock") { Size = new(300, 140), Position = new(0, -300) });
        clock.Add(new Sprite(Look.Slab(clock.Size, Tone.Cream, radius: 60)));
        clock.Add(Look.Pic("icon", Look.Icon("fps"), new(84, 84), new(-90, 6)));
        // The text repeats ClockSeconds by hand, so change both together, or the label is built
        // with a different count from the one the timer starts with.
        var time = Look.TextNode(clock, "time", "60", new(150, 90), new(40, 6), 72, onColour: false);
        var timer = clock.Add(new TimerPrefabMg { timeTxt = time });
        // Wire returns the view and CloseButton is set only then, so this must happen before
        // InitView runs: with a null button InitView skips the subscription without an error.
        frame
            .Wire(
                new RecordView
                {
                    Timer = timer,
                    Seconds = ClockSeconds,
                    titleTxt = frame.Title,
                }
            )
            .CloseButton = frame.Close;
        return frame.Root;
    }

    static Node SideResult(Side side, Vector2 at)
    {
        var node = new Node(side + "Result") { Size = new(300, 330), Position = at };
        node.Add(new Node("role") { Size = new(240, 230), Position = new(0, 40) }).Add(new Sprite(Look.Mascot(side, Mood.Happy)));
        var num = Look.TextNode(node, "num", "0", new(160, 120), new(0, -120), 110);
        var badge = node.Add(
            new Node("winIco")
            {
                Size = new(120, 120),
                Position = new(110, 150),
                Rotation = 12,
            }
        );
        badge.Add(new Sprite(Look.Icon("star")));
        node.Add(
            new PkResultRole
            {
                IsRed = side == Engine.Side.Red,
                WinIcoGo = badge,
                numTxt = num,
            }
        );
        return node;
    }

    /// <summary>A result disc: a side's colour with a star for a win, a plain grey one for a game not played.</summary>
    static Picture Result(Tone tone, bool won) =>
        Picture.FromSvg(
            "pk" + tone.Base.ToHex(),
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="116" height="116" viewBox="-58 -58 116 116">
              <circle cy="5" r="50" fill="{Look.Ink.ToHex()}" opacity="0.22"/>
              <circle r="50" fill="{tone.Dark.ToHex()}" stroke="{Look.Ink.ToHex()}" stroke-width="8"/>
              <circle cy="-4" r="38" fill="{tone.Base.ToHex()}"/>
              {(
                won
                    ? $"<path d=\"M0-28l8 17 19 2-14 13 4 19-17-9-17 9 4-19-14-13 19-2z\" fill=\"#fff\" stroke=\"{Look.Ink.ToHex()}\" stroke-width=\"5\" stroke-linejoin=\"round\"/>"
                    : ""
            )}
            </svg>
            """
        );

    /// <summary>The record panel's own dialog: starts the clock and closes by its button.</summary>
    sealed class RecordView : ViewBase
    {
        public required TimerPrefabMg Timer { get; init; }
        public required float Seconds { get; init; }
        public Node? CloseButton { get; set; }
        public Label? titleTxt { get; init; }

        protected override void SetLang() => Say(titleTxt, LanguageData?.RecordTitle);

        public override void InitData() { }

        public override void FindView() { }

        public override void InitView()
        {
            Timer.Init(Seconds, null);
            // Paired with the removal in RemoveView; a second InitView without it would leave
            // Close subscribed twice, to run twice a click.
            CloseButton?.Require<Button>().OnClick += Close;
        }

        /// <summary>
        /// The null checks let this pass when the close button or its Button component is absent,
        /// and removing a handler that was never added does nothing.
        /// </summary>
        protected override void RemoveView() => CloseButton?.Get<Button>()?.OnClick -= Close;
    }
}
