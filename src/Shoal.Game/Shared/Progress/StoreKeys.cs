
namespace Shoal.Game.Shared.Progress;

/// <summary>Keys of the persistent store, shared with earlier releases' saved data.</summary>
public static class StoreKeys
{
    public const string Score = "score";
    public const string Level = "level";
    public const string LevelMinValueToCross = "levelMinValueToCross";
    public const string LevelTimeToCross = "levelTimeToCross";
    public const string LastScoreRegistered = "lastscoreregistered";

    /// <summary>Whole seconds left at the last won level, for the lose panel; absent before the first win.</summary>
    public const string LastWinSecondsLeft = "lastwinsecondsleft";
    public const string Ruby = "ruby";
    public const string Diamond = "diamond";
    public const string RubyFirstTime = "rubyfirsttime";
    public const string MusicOnOff = "MUSICONOFF";
    public const string SfxOnOff = "SFXONOFF";
    public const string HintsOnOff = "HINTSONOFF";
    public const string QuickTapOnOff = "QUICKTAPONOFF";
    public const string ReducedMotionOnOff = "REDUCEDMOTIONONOFF";
    public const string InterfaceSize = "INTERFACESIZE";
    public const string PauseWhenAwayOnOff = "PAUSEWHENAWAYONOFF";
    public const string SmashedBetween2And5 = "SmashedBetween2and5Fishes";
    public const string SmashedBetween5And10 = "SmashedBetween5and10Fishes";
    public const string Smashed10OrMore = "Smashed10orMoreThan10Fishes";
    public const string WordsFound = "WordsFound";

    // The golf mode's switches are integers: 1 on, 0 off, absent counts as on.
    public const string MusicPreference = "MusicPreference";
    public const string SoundPreference = "SoundPreference";

    public const string On = "on";
    public const string Off = "off";
}
