using System.Collections;
using System.Globalization;
using System.Numerics;
using Shoal.Engine.Mathematics;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>
/// The reward panel: a gift box shakes, grows and bursts, the amount counts up with a tick a coin, the
/// coins are paid, then the sunburst and the congratulations show. <see cref="Pay"/> is the one way in,
/// for the daily reward and for anything else that pays coins through the panel. With reduced motion the
/// box only shows for the same time, neither shaking nor growing.
/// </summary>
public sealed class RewardUIController : Component
{
    public const string RewardTrigger = "Reward";
    public const float ShakeTime = 2f;
    public const float ShakeStep = 0.07f;
    public const float GrowTime = 0.15f;
    public const float GrowBlendTime = 0.2f;
    public const float GrowScale = 20f;
    public const float CountStep = 0.03f;
    public const float PayPause = 0.2f;
    public const float CongratsTime = 3f;

    public GameObject? animatedGiftBox;
    public GameObject? congratsText;
    public GameObject? sunburst;
    public GameObject? reward;
    public Label? rewardText;
    public bool isRewarding;

    /// <summary>Shown once the routine has ended, so the panel is only offered to close when it can.</summary>
    public GameObject? closeButton;

    // The coins of the payment under way, until the routine has paid them.
    private int _unpaid;

    /// <summary>Shows the panel and pays <paramref name="value"/> coins through its animation; ignored while a payment runs.</summary>
    public void Pay(int value)
    {
        if (isRewarding)
            return;
        GameObject.SetActive(true);
        Reward(value);
    }

    public void Reward(int value)
    {
        if (isRewarding)
            return;
        StartRoutine(RewardRoutine(value));
    }

    /// <summary>Hides the panel, unless the coins are still being paid.</summary>
    public void Close()
    {
        if (isRewarding)
            return;
        GameObject.SetActive(false);
    }

    /// <summary>Closes at once, even mid-payment: what the count has not yet paid is paid first, so no coin is lost by leaving early.</summary>
    public void CloseNow()
    {
        if (_unpaid > 0)
            CoinManager.Instance?.AddCoins(_unpaid);
        _unpaid = 0;
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        // The routine ends with the panel; a panel hidden mid-way must not stay locked for good.
        isRewarding = false;
    }

    private IEnumerator RewardRoutine(int value)
    {
        isRewarding = true;
        _unpaid = value;
        SetShown(congratsText, false);
        SetShown(reward, false);
        SetShown(sunburst, false);
        SetShown(closeButton, false);
        SetShown(animatedGiftBox, true);
        var box = animatedGiftBox?.Transform;
        var calm = World.Interface.ReducedMotion;

        var shakeStart = Time.Time;
        while (Time.Time - shakeStart < ShakeTime)
        {
            if (box is not null)
            {
                // Rolled either way, so the round's random course does not depend on the motion switch.
                var tilt = Orientation.AngleAxis(World.Random.Range(-10f, 10f), Vector3.UnitZ);
                var stretch = new Vector3(World.Random.Range(0.9f, 1.3f), World.Random.Range(0.9f, 1.3f), World.Random.Range(0.9f, 1.3f));
                if (!calm)
                    (box.LocalRotation, box.LocalScale) = (tilt, stretch);
            }
            yield return new WaitForSeconds(ShakeStep);
        }

        var start = Time.Time;
        while (!calm && Time.Time - start < GrowTime)
        {
            if (box is not null)
                box.LocalScale = Vector3.Lerp(box.LocalScale, new Vector3(GrowScale), (Time.Time - start) / GrowBlendTime);
            yield return null;
        }

        SetShown(animatedGiftBox, false);
        if (box is not null)
        {
            box.LocalScale = Vector3.One;
            box.LocalRotation = Quaternion.Identity;
        }
        SetShown(reward, true);

        for (var i = 1; i <= value; i++)
        {
            if (rewardText is not null)
                rewardText.Text = i.ToString(CultureInfo.InvariantCulture);
            if (SoundManager.Instance is { } sounds)
                sounds.PlaySound(sounds.tick);
            yield return new WaitForSeconds(CountStep);
        }

        CoinManager.Instance?.AddCoins(value);
        _unpaid = 0;
        yield return new WaitForSeconds(PayPause);

        if (SoundManager.Instance is { } done)
            done.PlaySound(done.rewarded);
        SetShown(congratsText, true);
        SetShown(sunburst, true);
        reward?.GetComponent<Animator>()?.SetTrigger(RewardTrigger);
        yield return new WaitForSeconds(CongratsTime);

        isRewarding = false;
        SetShown(closeButton, true);
    }

    private static void SetShown(GameObject? target, bool shown) => target?.SetActive(shown);
}
