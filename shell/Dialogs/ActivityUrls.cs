namespace Halfsies.Shell;

/// <summary>The dialog template names.</summary>
public static class ActivityUrls
{
    public const string GameHome = "GameHomeDialog";
    public const string GameMode = "GameModeDialog";
    public const string GameInfo = "GameInfoDialog";
    public const string GameEnd = "GameEndDialog";
    public const string SetupDialog = "SetupDialog";
    public const string GameStartAni = "GameStartDialog";
    public const string ScoreView = "ScoreDialog";
    public const string LikeView = "LikeDialog";
    public const string FkDialog = "FkDialog";
    public const string SkinLuckDialog = "SkinLuckDialog";
}

/// <summary>What a dialog is opened with; the empty record is what most callers pass.</summary>
public readonly record struct IOpenDialogData(
    IGameInfoDialog? GameInfo = null,
    IGameEndDialog? GameEndInfo = null,
    Action? CloseCallback = null
)
{
    public static IOpenDialogData Empty => default;
}

/// <summary>The game that a card or strength dialog is about.</summary>
public sealed record IGameInfoDialog(string GameName);

/// <summary>The end dialog's record: who won which game.</summary>
public sealed record IGameEndDialog(bool IsRedWin, string GameName);
