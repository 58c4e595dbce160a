using Halfsies.Engine;

namespace Halfsies.Framework.Language;

/// <summary>Marks a text of a template; the text keeps what the template gives it.</summary>
public sealed class LangTipsUi : Component
{
    public Node? tipsTxt;

    public void SetLang() { }
}

/// <summary>Marks the name label of a property-game square; the label keeps what the template gives it.</summary>
public sealed class LangMonopolyItem : Component
{
    public enum EItemType
    {
        House = 0,
        Villa = 1,
        Company = 2,
    }

    public EItemType itemType;

    public Node? itmeTxt;

    public void SetLang() { }
}
