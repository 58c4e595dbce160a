namespace Halfsies.Engine;

/// <summary>Lets a template name a picture among a node's parts: <c>new Node("hull") { Art.Hull.For(side), barrel }</c>.</summary>
public static class PictureNodes
{
    /// <summary>Adds a sprite of the picture; a node without a size takes the picture's natural size.</summary>
    public static Sprite Add(this Node node, Picture picture)
    {
        var sprite = node.Add(new Sprite(picture));
        if (node.Size == System.Numerics.Vector2.Zero)
            node.Size = picture.Size;
        return sprite;
    }
}
