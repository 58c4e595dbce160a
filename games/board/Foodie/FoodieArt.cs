using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The frog game's pictures; frogs are drawn red and recoloured for blue. A food picture's name says its kind.</summary>
static class FoodieArt
{
    static Picture Load(string name) => Picture.Load(typeof(FoodieArt).Assembly, "Foodie/art/" + name);

    public static readonly Picture Pond = Load("pond");
    public static readonly Picture Plate = Load("plate");
    public static readonly Picture FrogIdle = Load("frog-idle");
    public static readonly Picture FrogHappy = Load("frog-happy");
    public static readonly Picture FrogSad = Load("frog-sad");
    public static readonly Picture FrogSooty = Load("frog-sooty");
    public static readonly Picture Boom = Load("boom");
    public static readonly Picture Puff = Load("puff");

    /// <summary>Six good foods, two bad and a bomb, so that snapping blindly gains a little.</summary>
    public static readonly IReadOnlyList<Picture> Foods =
    [
        Load("food-apple"),
        Load("food-strawberry"),
        Load("food-cake"),
        Load("food-watermelon"),
        Load("food-donut"),
        Load("food-cherry"),
        Load("food-danger-chilli"),
        Load("food-danger-bread"),
        Load("food-dangerBoom"),
    ];
}
