using System.Numerics;

namespace Shoal.Game.Golf;

public abstract partial class GroundGenerator
{
    protected override void Update()
    {
        if (Settings is not { } settings || gManager is null || player is null || vertices.Length == 0)
            return;
        GenerateG3ByThePanEnd();
        var inPlay = gManager.currentGround == Number;
        if (inPlay)
            ReturnBallWhenOffScreen();

        var w = Vector3.Zero;
        var e = Vector3.Zero;
        if (inPlay)
        {
            // Across the cup, below its rims; only the object's position is applied.
            var place = Transform.Position;
            w = new Vector3(vertices[middlePoint - 2].X + place.X, vertices[middlePoint - 2].Y + place.Y, 5f);
            e = new Vector3(vertices[middlePoint + 2].X + place.X, vertices[middlePoint + 2].Y + place.Y, 5f);
        }
        var layer = World.Physics2D.Layers.NameToLayer(GameManager.PlayerTag);
        var mask = layer < 0 ? 0 : 1 << layer;
        hit = World.Physics2D.LineCast(new Vector2(w.X, w.Y), new Vector2(e.X, e.Y), mask);

        if (_ball is null)
            return;
        if (hit.HasHit)
        {
            _ball.canHit = false;
            if (_ball.canDrag && !isCheck)
                HoleOut(settings);
        }
        else if (inPlay)
            FreeBallThatLeftTheCup();
    }

    private void HoleOut(GameManager settings)
    {
        var follower = World.MainCamera?.GameObject.GetComponent<CameraFollow>();
        if (follower is not null)
            follower.isMoving = true;
        isCheck = true;
        if (Vantry.SoundManager.Instance is { } sounds)
            sounds.PlaySound(sounds.win, isSpecialSound: false, autoScaleVolume: true, maxVolumeScale: 1f);
        Vantry.ScoreManager.Instance?.AddScore(1);
        settings.Tally.CountHole();

        if (otherGen is not null && otherGround is not null)
        {
            var place = Transform.Position;
            var step = settings.width / (settings.levelComplicated - 1);
            otherGround.Transform.Position = new Vector3(
                place.X + (step * (startHolePoint - 1)) + (settings.width * OtherGroundShift), place.Y, 5f);
            var rim = vertices[startHolePoint].Y;
            otherGen.Generate(new Vector3(otherGen.a.X, rim, 0f), new Vector3(otherGen.a.X + settings.holeWidth, rim, 0f));
        }
        follower?.Move();
        ChangeVertex();
        if (otherGen is not null)
        {
            otherGen.isCheck = false;
            gManager!.currentGround = otherGen.Number;
        }
        _ball!.hitcount += settings.strokeAdd;
        Invoke(GenerateG3, settings.smoothTime * 0.5f);
    }

    // Ground 3 is redrawn half a pan after the hole; a pan cut short by the player must not leave it behind.
    private void GenerateG3ByThePanEnd()
    {
        if (!IsInvoking(GenerateG3) || World.MainCamera?.GameObject.GetComponent<CameraFollow>() is not { isMoving: false })
            return;
        CancelInvoke(GenerateG3);
        GenerateG3();
    }

    /// <summary>Left or right of the view: back on the tee, at rest. The stroke spent stays spent.</summary>
    private void ReturnBallWhenOffScreen()
    {
        if (World.MainCamera is not { } camera || World.Screen.Width <= 0)
            return;
        var x = camera.WorldToScreenPoint(player!.Transform.Position).X / World.Screen.Width;
        if (x < 1f && x > 0f)
            return;
        AnnounceBallReset();
        Settings?.Tally.CountBallLost();
        PlaceBall(playerStartPos);
        if (_ballBody is not null)
        {
            _ballBody.Velocity = Vector2.Zero;
            _ballBody.AngularVelocity = 0f;
        }
    }

    // A ball that dipped into the cup and rolled out again would otherwise never be struck again: once
    // it rests clear of the cup, with no pan under way, it may be struck.
    private void FreeBallThatLeftTheCup()
    {
        if (_ball!.canHit || !_ball.canDrag)
            return;
        if (World.MainCamera?.GameObject.GetComponent<CameraFollow>() is { isMoving: true })
            return;
        _ball.canHit = true;
    }
}
