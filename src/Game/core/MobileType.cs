namespace Game.core;

/// <summary>The kinds of model; the phone template's groups follow this order.</summary>
public enum MobileType
{
    ANDROID = 0,
    APPLE = 1,
    POPIT = 2,
    EARBUDS = 3,
}
