using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The panels over the board: the buy offer, the Luck and Random card panels, and the start and jail banner.</summary>
static class MonopolyPanels
{
    /// <summary>The card panels' card pitch, and the flip's length with its turn half way, in seconds.</summary>
    const float CardPitch = 310,
        FlipSeconds = 0.8f;

    /// <summary>Heights in a card panel of the cards' centres and of the drawn card's words.</summary>
    const float CardsY = 30,
        CaptionY = -270;

    /// <summary>Cards laid in each panel.</summary>
    const int CardsPerPanel = 3;

    /// <summary>The buy, card and event panels' sizes, in canvas units.</summary>
    static readonly Vector2 BuyPanelSize = new(760, 480),
        CardPanelSize = new(1010, 780),
        EventPanelSize = new(820, 380);

    /// <summary>Every panel size, for drawing the panels once as the game opens.</summary>
    public static readonly Vector2[] Sizes = [BuyPanelSize, CardPanelSize, EventPanelSize];

    /// <summary>The purchase offer: the price, and a pass and a buy button.</summary>
    public static MonopolyBuyView BuyView()
    {
        var view = new Node("buyView") { SortOrder = MonopolyGame.PanelOrder, Active = false };
        view.Add(Kit.Panel(BuyPanelSize));
        var title = view.Add(new Node("title") { Position = new(0, 150), Size = new(640, 80) });
        title.Add(
            new Label("Buy this square?")
            {
                FontSize = 56,
                Color = KitColors.Ink,
                ShrinkToFit = true,
            }
        );
        var price = view.Add(new Node("price") { Position = new(0, 40), Size = new(400, 110) });
        var priceTxt = price.Add(
            new Label("$10")
            {
                FontSize = 100,
                Color = KitColors.Yellow,
                OutlineWidth = 12,
            }
        );
        var cancel = Kit.Button("PASS", Hue.Red, () => { }, new(300, 130), "cancelGo");
        cancel.Node.Position = new(-170, -130);
        var buy = Kit.Button("BUY", Hue.Green, () => { }, new(300, 130), "buyGo");
        buy.Node.Position = new(170, -130);
        view.Add(cancel.Node);
        view.Add(buy.Node);
        return view.Add(
            new MonopolyBuyView
            {
                priceTxt = priceTxt,
                buyGo = buy,
                cancelGo = cancel,
            }
        );
    }

    /// <summary>A deck's panel: its title, three face-down cards, and the drawn card's words under them.</summary>
    public static MonopolyLuckView CardPanel(EFlopType deck)
    {
        bool luck = deck == EFlopType.Luck;
        var view = new Node(luck ? "luckView" : "randomView") { SortOrder = MonopolyGame.PanelOrder, Active = false };
        view.Add(Kit.Panel(CardPanelSize));
        var title = view.Add(new Node("title") { Position = new(0, CardPanelSize.Y / 2 - 70), Size = new(800, 80) });
        title.Add(
            new Label(luck ? "LUCK: PICK A CARD" : "RANDOM: PICK A CARD")
            {
                FontSize = 54,
                Color = luck ? KitColors.Green : KitColors.Purple,
                OutlineWidth = 10,
            }
        );
        // The drawn card's words, too long for the card itself, read across the panel under the cards.
        var caption = view.Add(new Node("tips") { Position = new(0, CaptionY), Size = new(900, 130) });
        for (int i = 0; i < CardsPerPanel; i++)
            Card(view, caption, deck, new((i - 1) * CardPitch, CardsY));
        return view.Add(new MonopolyLuckView());
    }

    static void Card(Node view, Node caption, EFlopType deck, Vector2 at)
    {
        bool luck = deck == EFlopType.Luck;
        var card = view.Add(
            new Node("card")
            {
                Position = at,
                Size = new(260, 350),
                Hittable = true,
            }
        );
        var normal = card.Add(new Node("normal")).Add(luck ? MonopolyArt.LuckBack : MonopolyArt.RandomBack);
        normal.Hittable = false;
        var ani = card.Add(new Node("ani"));
        var luckImg = ani.Add(new Node("luckImg") { Active = luck }).Add(MonopolyArt.LuckBack);
        var randomImg = ani.Add(new Node("randomImg") { Active = !luck }).Add(MonopolyArt.RandomBack);
        luckImg.Hittable = false;
        randomImg.Hittable = false;
        var tipsText = caption
            .Add(new Node("tips") { Size = caption.Size })
            .Add(
                new Label("")
                {
                    FontSize = 48,
                    Wrap = true,
                    ShrinkToFit = true,
                    Color = KitColors.Ink,
                }
            );
        var animator = ani.Add(new Animator());
        foreach (var state in new[] { MonopolyFlopAniMg.LuckState, MonopolyFlopAniMg.RandomState })
        {
            var clip = new AnimationClip(state, FlipSeconds)
            {
                Track.Scale("", (0, Vector2.One), (FlipSeconds / 2, new(0, 1.12f)), (FlipSeconds, Vector2.One)),
            };
            clip.Add(FlipSeconds / 2, MonopolyFlopAniMg.ChangeEvent);
            clip.Add(FlipSeconds, MonopolyFlopAniMg.EndEvent);
            animator.Add(clip);
        }
        var flop = card.Add(
            new MonopolyFlopAniMg
            {
                flopType = deck,
                animator = animator,
                tipsText = tipsText,
                luckImg = luckImg,
                randomImg = randomImg,
                luckSpr = MonopolyArt.LuckBack,
                randomSpr = MonopolyArt.RandomBack,
                normalImg = normal,
                audioSource = MonopolySounds.Flip,
                faces = MonopolyArt.Face,
            }
        );
        card.Add(new MonopolyCardMg { mAni = flop });
    }

    /// <summary>The banner for passing the start or sitting in jail.</summary>
    public static MonopolyEvtView EventView()
    {
        var view = new Node("evtView")
        {
            SortOrder = MonopolyGame.PanelOrder + 1,
            Size = EventPanelSize,
            Hittable = true,
            Active = false,
        };
        view.Add(Kit.Panel(EventPanelSize));
        var start = view.Add(new Node("startGo"));
        Caption(start, MonopolyArt.Square(EMonopolyItemType.Start), "PASSED START! +20", KitColors.Yellow);
        var jail = view.Add(new Node("jailGo"));
        Caption(jail, MonopolyArt.Square(EMonopolyItemType.Ajil), "IN JAIL: TURN MISSED", KitColors.Ink);
        return view.Add(new MonopolyEvtView { startGo = start, jailGo = jail });
    }

    /// <summary>How much bigger than on its square the event banner draws the start's or the jail's picture.</summary>
    public const float CaptionIconScale = 2;

    static void Caption(Node holder, Picture icon, string text, Color colour)
    {
        holder.Add(new Node("icon") { Position = new(0, 60), Scale = new(CaptionIconScale) }).Add(icon).Hittable = false;
        var label = holder.Add(new Node("text") { Position = new(0, -100), Size = new(740, 90) });
        label.Add(
            new Label(text)
            {
                FontSize = 60,
                Color = colour,
                OutlineWidth = colour == KitColors.Ink ? 0 : 10,
                ShrinkToFit = true,
            }
        );
    }
}
