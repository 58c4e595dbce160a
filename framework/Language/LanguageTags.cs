/*
 * Turns an ELanguageType value into a language tag with one stateless switch, written as an
 * extension so that it reads as a call on the value.
 */
namespace Halfsies.Framework.Language;

/// <summary>The standard tag of each interface language, which tells text shaping the script's regional forms.</summary>
public static class LanguageTags
{
    /// <summary>
    /// English has no arm of its own: it takes the default "en", as would a member added to the
    /// enum without an arm here. Chinese names the simplified script, and LanguageMg folds every
    /// device language containing "Chinese" into that one member, so a traditional-script device
    /// gets "zh-Hans" too.
    /// </summary>
    public static string Tag(this ELanguageType language) =>
        language switch
        {
            ELanguageType.Filipino => "fil",
            ELanguageType.Hindi => "hi",
            ELanguageType.Thai => "th",
            ELanguageType.Portuguese => "pt",
            ELanguageType.Indonesian => "id",
            ELanguageType.French => "fr",
            ELanguageType.Italian => "it",
            ELanguageType.Spanish => "es",
            ELanguageType.Chinese => "zh-Hans",
            ELanguageType.German => "de",
            ELanguageType.Japanese => "ja",
            ELanguageType.Korean => "ko",
            ELanguageType.Turkish => "tr",
            ELanguageType.Vietnamese => "vi",
            ELanguageType.Arabic => "ar",
            ELanguageType.Danish => "da",
            ELanguageType.Dutch => "nl",
            ELanguageType.Malay => "ms",
            ELanguageType.Russian => "ru",
            _ => "en",
        };
}
