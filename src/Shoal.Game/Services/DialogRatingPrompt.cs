using Shoal.Engine.Scenes;

namespace Shoal.Game.Services;

/// <summary>The rating prompt on the desktop: the game's own dialog. Once the player rated or said never, it is not asked again.</summary>
public sealed class DialogRatingPrompt : IRatingPrompt
{
    public const string AnsweredKey = "SHOAL_RATING_ANSWERED";

    private readonly World _world;
    private readonly string _appName;

    public DialogRatingPrompt(World world, string appName)
    {
        _world = world;
        _appName = appName;
    }

    public bool CanRequestRating() => !_world.Store.HasKey(AnsweredKey) && _world.Find(RatingDialog.ObjectName) is null;

    /// <summary>Opens the dialog unless one is open: the player's own Rate button asks even after an answer.</summary>
    public void RequestRating()
    {
        if (_world.Find(RatingDialog.ObjectName) is not null)
            return;
        RatingDialog.Show(_world, _appName, rated =>
        {
            _world.Store.SetString(AnsweredKey, rated ? "rated" : "never");
            if (rated)
                ServiceToast.Show(_world, "Thank you for rating " + _appName + "!");
        });
    }
}
