using System.Globalization;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// Builds one side's course: the start map at creation, then, after every leap, random pieces until the strip reaches three
/// view widths ahead. Red's strip grows toward +x; blue's toward -x and upside down. Pieces lie edge to edge in course units.
/// </summary>
public sealed class GroundMgr : Component, INext<ISpaceMsg>
{
    /// <summary>World units per course unit.</summary>
    public const float GameScale = 0.5f;

    /// <summary>The strip is kept built this many view half-widths ahead, and pieces this far behind are removed.</summary>
    public const float ReachHalfWidths = 3;

    public required GroundPosition groundPostion { get; init; }

    /// <summary>The pieces' parent.</summary>
    public required Node selfGround { get; init; }

    /// <summary>Makes a ground piece (named "Ground…", with its sprite, box and <see cref="GroundItem"/>) and a gap ("Space…").</summary>
    public required Func<Node> templateObj { get; init; }
    public required Func<Node> templateSpace { get; init; }

    public bool isRed;

    /// <summary>Local x of the strip's far edge; 0 before the first piece.</summary>
    public float lastXPos;

    public GroundItem? lastCreateItem;
    public GoundData? goundData;
    public List<ISpaceMsg> spaceMsgList = [];
    public int countMsg;
    public int nextterIndex = -1;

    /// <summary>Whose world scale the course's units are measured against; the builder's parent unless set.</summary>
    public Node? canvas { get; set; }

    Node ThisCanvas => canvas ??= Node.Parent ?? Node;

    public int NumberDir => isRed ? 1 : -1;

    /// <summary>The view's world half-width.</summary>
    static float W => ScreenRange.WorldRange.Y;

    public void InitializeMap(bool red, GoundData data)
    {
        float parentScale = new Vector2(ThisCanvas.WorldMatrix.M11, ThisCanvas.WorldMatrix.M12).Length();
        float s = GameScale / parentScale;
        Node.Scale = new(s, red ? s : -s);
        isRed = red;
        goundData = data;
        groundPostion.OnMapMoveBefor -= OnMapMoveBefor;
        groundPostion.OnMapMoveBefor += OnMapMoveBefor;
        spaceMsgList = [];
        CreateMap();
    }

    public void CreateMap()
    {
        foreach (int entry in goundData!.DefualtData)
        {
            float width = entry / 100f;
            if (width > 0)
                CreateItem(selfGround, width);
            else
                CreateSpace(selfGround, width);
        }
    }

    public void CreateItem(Node parent, float width)
    {
        var node = Place(parent, templateObj(), width);
        var item = node.Get<GroundItem>() ?? throw new InvalidOperationException("A ground piece needs its GroundItem.");
        item.Id = countMsg;
        item.groundPosition = groundPostion;
        spaceMsgList.Add(item);
        countMsg++;
        item.SetSize(width, RemoveAt, isRed);
        lastCreateItem = item;
    }

    public void CreateSpace(Node parent, float width)
    {
        width = MathF.Abs(width);
        var node = Place(parent, templateSpace(), width);
        var item = node.Get<SpaceItem>() ?? throw new InvalidOperationException("A gap needs its SpaceItem.");
        item.groundPosition = groundPostion;
        spaceMsgList.Add(item);
        countMsg++;
        item.SetSize(width, RemoveAt, isRed);
    }

    float RemoveAt => ReachHalfWidths * (isRed ? -W : W);

    /// <summary>Puts a new piece edge to edge with the strip and names it by its number.</summary>
    Node Place(Node parent, Node piece, float width)
    {
        piece.Name += countMsg.ToString(CultureInfo.InvariantCulture);
        piece.Scale = Vector2.One;
        piece.Active = true;
        float d = NumberDir;
        if (lastXPos != 0)
        {
            piece.Position = new(lastXPos + d * width / 2, 0);
            lastXPos += d * width;
        }
        else
        {
            piece.Position = Vector2.Zero;
            lastXPos = d * width / 2;
        }
        parent.Add(piece);
        return piece;
    }

    /// <summary>Adds one generated piece, and answers whether the strip still falls short of its reach.</summary>
    public bool CreateRandomMap()
    {
        float width = goundData!.GatMapData(isRed) / 100f;
        if (width > 0)
            CreateItem(selfGround, width);
        else
            CreateSpace(selfGround, width);
        return lastCreateItem != null && !FarEnough(lastCreateItem);
    }

    bool FarEnough(GroundItem item)
    {
        float reach = ReachHalfWidths * W;
        return isRed ? item.WorldSpacePosX + item.SizeX / 2 >= reach : item.WorldSpacePosX - item.SizeX / 2 <= -reach;
    }

    /// <summary>A leap has ended: builds ahead until the strip reaches far enough.</summary>
    public void OnMapMoveBefor()
    {
        if (lastCreateItem is { IsDestroyed: false } last && FarEnough(last))
            return;
        while (CreateRandomMap()) { }
    }

    public void Reset() => nextterIndex = -1;

    public bool Next(out ISpaceMsg? item)
    {
        nextterIndex++;
        while (nextterIndex < spaceMsgList.Count && spaceMsgList[nextterIndex].IsDestory)
            spaceMsgList.RemoveAt(nextterIndex);
        if (nextterIndex < spaceMsgList.Count)
        {
            item = spaceMsgList[nextterIndex];
            return true;
        }
        item = null;
        return false;
    }

    protected override void OnDestroy() => groundPostion.OnMapMoveBefor -= OnMapMoveBefor;
}
