namespace Hotelier.Game.Services.Sdk;

/// <summary>The languages the stand-in has texts for.</summary>
public enum VelnorLanguage
{
    English = 0,
}
