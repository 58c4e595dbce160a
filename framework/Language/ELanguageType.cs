namespace Halfsies.Framework.Language;

/// <summary>The interface languages. A member's name is also the language part of its file names.</summary>
public enum ELanguageType
{
    English = 0,
    Filipino = 1,
    Hindi = 2,
    Thai = 3,
    Portuguese = 4,
    Indonesian = 5,
    French = 6,
    Italian = 7,
    Spanish = 8,
    Chinese = 9,
    German = 10,
    Japanese = 11,
    Korean = 12,
    Turkish = 13,
    Vietnamese = 14,
    Arabic = 15,
    Danish = 16,
    Dutch = 17,
    Malay = 18,
    Russian = 19,
}
