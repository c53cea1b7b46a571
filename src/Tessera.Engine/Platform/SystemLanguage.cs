namespace Tessera.Engine;

public enum SystemLanguage
{
    Japanese,
    Korean,
    English,
    Other,
}
