using System.Collections;
using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Mathematics;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf;

/// <summary>
/// Follows the ball with smoothing while a round is played, shakes on demand, and switches the
/// camera's blur on and off.
/// </summary>
public sealed class CameraController : Component
{
    public GameObject? playerTransform;
    public Vector3 velocity;
    public Vector3 originalDistance;
    public float smoothTime = 0.1f;
    public float shakeDuration = 0.1f;
    public float shakeAmount = 0.2f;
    public float decreaseFactor = 0.3f;
    public Vector3 originalPos;
    public BlurEffect? blurComp;
    public float currentShakeDuration;

    protected override void Start()
    {
        blurComp = GameObject.GetComponent<BlurEffect>();
        DisableBlur();
        if (playerTransform is not null)
            originalDistance = Transform.Position - playerTransform.Transform.Position;
    }

    protected override void Update()
    {
        if (playerTransform is null || GameManager.Instance?.GameState != GameState.Playing)
            return;
        var target = playerTransform.Transform.Position + originalDistance;
        Transform.Position = Motion.SmoothDamp(Transform.Position, target, ref velocity, smoothTime, Time.DeltaTime);
    }

    public void EnableBlur()
    {
        if (blurComp is not null)
            blurComp.Enabled = true;
    }

    public void DisableBlur()
    {
        if (blurComp is not null)
            blurComp.Enabled = false;
    }

    public void FixPosition()
    {
        if (playerTransform is not null)
            Transform.Position = playerTransform.Transform.Position + originalDistance;
    }

    public void ShakeCamera() => StartRoutine(Shake());

    /// <summary>Jitters about where the camera stood, for shakeDuration / decreaseFactor seconds, then puts it back; never with reduced motion.</summary>
    public IEnumerator Shake()
    {
        if (World.Interface.ReducedMotion)
            yield break;
        originalPos = Transform.Position;
        currentShakeDuration = shakeDuration;
        while (currentShakeDuration > 0f)
        {
            Transform.Position = originalPos + InsideUnitSphere() * shakeAmount;
            currentShakeDuration -= Time.DeltaTime * decreaseFactor;
            yield return null;
        }
        Transform.Position = originalPos;
    }

    private Vector3 InsideUnitSphere()
    {
        // Rejection keeps the points even through the ball, not bunched at its centre.
        while (true)
        {
            var point = new Vector3(World.Random.Range(-1f, 1f), World.Random.Range(-1f, 1f), World.Random.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
