/*
 * Holds one language's interface texts as plain settable strings, with no lookup or formatting of
 * its own. An instance starts with empty texts, and whoever fills it overwrites those it has
 * values for. Copy then takes a snapshot: it clones the object shallowly, which is enough because
 * strings are immutable, so later assignments to the source don't reach the copy.
 */
namespace Halfsies.Framework.Language;

/// <summary>The interface texts of one language, as its file holds them. A key missing from the file leaves its text empty.</summary>
public sealed class ILanguageData
{
    /// <summary>
    /// The empty initialiser keeps an unfilled text from being null, so a label given it shows
    /// nothing. A value assigned later replaces it as given.
    /// </summary>
    public string LoadTips { get; set; } = "";
    public string NoNetWork { get; set; } = "";
    public string StartGame { get; set; } = "";
    public string FkTitle { get; set; } = "";
    public string FkTips { get; set; } = "";
    public string FkBtnTxt { get; set; } = "";
    public string RedName { get; set; } = "";
    public string BlueName { get; set; } = "";
    public string GameInfoRobot { get; set; } = "";
    public string GameInfoPartner { get; set; } = "";
    public string GameInfoWith { get; set; } = "";
    public string GameModeEasy { get; set; } = "";
    public string GameModeNormal { get; set; } = "";
    public string GameModeHard { get; set; } = "";
    public string GameModeTips { get; set; } = "";
    public string GameModeBtnTxt { get; set; } = "";
    public string LikeTips { get; set; } = "";
    public string ScoreTips1 { get; set; } = "";
    public string ScoreTips2 { get; set; } = "";
    /// <summary>
    /// Names here begin in lower case while others begin with a capital. No attribute maps them to
    /// another key, so keep the spelling in step with the language files when renaming.
    /// </summary>
    public string skinTitle { get; set; } = "";
    public string skinTips { get; set; } = "";
    public string skinBtnTxt { get; set; } = "";
    public string skinCloseTxt { get; set; } = "";
    public string SetupTitle { get; set; } = "";
    public string SetupSound { get; set; } = "";
    public string SetupFeedback { get; set; } = "";
    public string SetupPrivacy { get; set; } = "";
    public string SetupTerms { get; set; } = "";
    public string SetupScore { get; set; } = "";
    public string homeRandom { get; set; } = "";
    public string SetupVibration { get; set; } = "";
    public string SetupFrames { get; set; } = "";
    public string EndWins { get; set; } = "";
    public string LikeNo { get; set; } = "";
    public string LikeYes { get; set; } = "";
    public string FkInputTips { get; set; } = "";
    public string FkPrivacyTips { get; set; } = "";
    public string RecordTitle { get; set; } = "";
    public string homeNew { get; set; } = "";
    public string homeHot { get; set; } = "";
    public string homeAd { get; set; } = "";
    public string homeUnreadable { get; set; } = "";
    public string UpdateTitle { get; set; } = "";
    public string UpdateTips { get; set; } = "";
    public string UpdateLater { get; set; } = "";
    public string UpdateBtnTxt { get; set; } = "";
    public string LoadPrivacy { get; set; } = "";
    public string LoadTerms { get; set; } = "";
    public string AgreeTitle { get; set; } = "";
    public string AgreeTips { get; set; } = "";
    public string AgreeBtnTxt { get; set; } = "";
    public string NoAgreeBtnTxt { get; set; } = "";
    public string skinGotTxt { get; set; } = "";
    /// <summary>
    /// A text added here as a string is picked up by Copy without further work, whereas a list or
    /// other mutable object would be shared between source and copy. For example, a copy made while
    /// this reads "OK" still reads "OK" after the source is set to "Oui".
    /// </summary>
    public string skinOkTxt { get; set; } = "";

    /// <summary>A copy, so that a dialog keeps the texts it was made with.</summary>
    public ILanguageData Copy() => (ILanguageData)MemberwiseClone();
}
