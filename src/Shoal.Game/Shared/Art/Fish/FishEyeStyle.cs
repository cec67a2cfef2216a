namespace Shoal.Game.Shared.Art.Fish;

internal enum FishEyeStyle
{
    /// <summary>White eye, round black pupil, a big and a small glint.</summary>
    Cartoon,

    /// <summary>Big coloured iris filling most of the eye, two big glints.</summary>
    Cute,

    /// <summary>No white: a gold iris ring around the pupil.</summary>
    Natural,

    /// <summary>A luminous iris with a halo.</summary>
    Glowing,

    /// <summary>White eye with a tall oval pupil and a hard glint.</summary>
    Sharp,
}
