namespace Shoal.Game.Shared.Art.Fish.Sets;

/// <summary>The eight set styles, one per tile template, numbered from 1.</summary>
internal static class FishSets
{
    public const int Count = 8;

    private static readonly Func<FishSetStyle>[] Builders =
    [
        ReefSet.Create,
        CandySet.Create,
        NeonSet.Create,
        AbyssSet.Create,
        KoiSet.Create,
        ComicSet.Create,
        ChromeSet.Create,
        SunsetSet.Create,
    ];

    public static FishSetStyle Get(int setNumber) => Builders[setNumber - 1]();
}
