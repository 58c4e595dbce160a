/*
 * Shows the playable games as a scrolling list and turns a tap on a row's button into a started
 * game. Tree makes the fixed parts, with an empty masked scroll area, and hands its content node
 * to the view that it puts on the root. FindView then fills that node from the catalogue, so the
 * content has no height until it has run. The buttons lead to Start, which records the opponent
 * and asks the host for the game.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>
/// A plain home screen for a run whose shell has no home template: the collection's title and one row a finished game,
/// with a button for two players and one for each strength of the computer. A tap starts the game at once.
/// </summary>
sealed class StandInHome : ViewBase
{
    public const float RowHeight = 250;
    public const float RowWidth = 960;
    public const float RowGap = 30;
    public const float ListTop = 720;
    public const float ListHeight = 1560;

    /// <summary>
    /// The buttons from left to right. Four take 4 * 210 + 3 * 16 = 888 of the row's 960; a fifth
    /// would need 1114 and run over the edges.
    /// </summary>
    static readonly (Opponent who, string text)[] Choices =
    [
        (Opponent.Partner, "2 players"),
        (Opponent.Easy, "Easy"),
        (Opponent.Normal, "Normal"),
        (Opponent.Hard, "Hard"),
    ];

    public required Node Content { get; init; }

    public static Node Tree()
    {
        var root = new Node(ActivityUrls.GameHome);
        root.Stretch();
        root.Add(new Node("bg") { new Shape { Fill = Palette.Cream } }).Stretch();
        var title = root.Add(new Node("title") { Position = new(0, 850), Size = new(1000, 150) });
        title.Add(
            new Label(App.Title)
            {
                FontSize = 120,
                Bold = true,
                Color = Palette.Ink,
                Align = TextAlign.Center,
            }
        );
        // ListTop is the upper edge but a position is the middle, so the list sits at 720 - 780 =
        // -60 and reaches from 720 down to -840.
        var view = root.Add(new Node("list") { Position = new(0, ListTop - ListHeight / 2), Size = new(RowWidth + 40, ListHeight) });
        // Pinned by its top edge to the top of the list, so that the height set in FindView
        // extends it downwards from the first row.
        var content = new Node("content")
        {
            Pivot = new(0.5f, 1),
            Anchor = new(0.5f, 1),
            Size = new(RowWidth, 0),
        };
        view.Add(content);
        view.Add(new Mask());
        view.Add(new ScrollView { Content = content });
        root.Add(new StandInHome { Content = content });
        return root;
    }

    protected override void SetLang() { }

    public override void InitData() { }

    public override void FindView()
    {
        // Rows are added without clearing earlier ones, so a second call on the same tree would
        // repeat them.
        var games = Ui.Services.Catalogue.GetFinishGame().Where(g => !g.Lock).ToList();
        Content.Size = new(RowWidth, games.Count * (RowHeight + RowGap));
        for (int i = 0; i < games.Count; i++)
        {
            var row = Row(games[i]);
            // Measured down from the content's top: row 0 has its middle at -125 and row 1 at
            // -405, a step of 280.
            row.Position = new(0, -(RowHeight / 2 + i * (RowHeight + RowGap)));
            Content.Add(row);
        }
    }

    public override void InitView() { }

    protected override void RemoveView() { }

    Node Row(IGameInfoItem game)
    {
        var row = new Node(game.GamePrefabName) { Anchor = new(0.5f, 1), Size = new(RowWidth, RowHeight) };
        row.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 40,
                Fill = Color.White,
                Outline = Palette.Ink,
                OutlineWidth = 8,
            }
        );
        var name = row.Add(new Node("name") { Position = new(0, 60), Size = new(RowWidth - 60, 90) });
        name.Add(
            new Label(game.Name.Length > 0 ? game.Name : game.GamePrefabName)
            {
                FontSize = 64,
                Bold = true,
                Color = Palette.Ink,
                Align = TextAlign.Center,
                ShrinkToFit = true,
            }
        );
        const float buttonWidth = 210,
            buttonGap = 16;
        for (int i = 0; i < Choices.Length; i++)
        {
            var (who, text) = Choices[i];
            // Centres the group: i - 1.5 gives -339, -113, 113 and 339. The divisor is a float
            // because 3 / 2 in integers is 1, which would shift the buttons sideways.
            float x = (i - (Choices.Length - 1) / 2f) * (buttonWidth + buttonGap);
            var button = row.Add(new Node(who.Name()) { Position = new(x, -55), Size = new(buttonWidth, 100) });
            button.Add(
                new Shape
                {
                    Kind = ShapeKind.RoundedRectangle,
                    CornerRadius = 30,
                    Fill = who == Opponent.Partner ? Palette.Red : Palette.Sun,
                    Outline = Palette.Ink,
                    OutlineWidth = 6,
                }
            );
            button
                .Add(new Node("text") { Size = new(buttonWidth - 20, 80) })
                .Add(
                    new Label(text)
                    {
                        FontSize = 44,
                        Bold = true,
                        Color = who == Opponent.Partner ? Color.White : Palette.Ink,
                        Align = TextAlign.Center,
                        ShrinkToFit = true,
                    }
                );
            string gameName = game.GamePrefabName;
            // Both captured variables are declared inside the loop, so each handler keeps its own
            // button's opponent.
            button.Add(new Button()).OnClick += () => Start(gameName, who);
        }
        return row;
    }

    void Start(string game, Opponent who)
    {
        // Chosen before the game is added, so that the opponent is already set when the game
        // opens. Without a host only the choice is recorded.
        Ui.Services.Play.Choose(who);
        Ui.Host?.AddGame(game);
    }
}
