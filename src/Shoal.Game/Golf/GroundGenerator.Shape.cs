using System.Numerics;
using Shoal.Engine.Randomness;

namespace Shoal.Game.Golf;

public abstract partial class GroundGenerator
{
    /// <summary>
    /// Writes the point array in place and hands it to the mesh and the collider. The open cup is a bare
    /// parabola (ground 1's first look only); the walled cup has a vertical wall half its depth at each rim.
    /// </summary>
    protected void BuildPolygon(Vector3 start, Vector3 second, bool walledHole, bool continueOther)
    {
        if (Settings is not { } settings || vertices.Length == 0)
            return;
        // Ground 1's open first look is never played, so only walled grounds are checked.
        if (walledHole && settings.checkReachable)
            DrawUntilReachable(settings, start, second, continueOther);
        else
            DrawPoints(settings, start, second, walledHole, continueOther);
        Output(settings, walledHole);
    }

    /// <summary>One draw of the wind and the points, in place.</summary>
    private void DrawPoints(GameManager settings, Vector3 start, Vector3 second, bool walledHole, bool continueOther)
    {
        if (walledHole)
            DrawWind(settings);
        var n = settings.levelComplicated;
        var h = settings.complicatedOfHole;
        var s = walledHole ? Draws(settings).Range((n / 2) + 1, n) : Draws(settings).Range(n / 2, n - 1);
        startHolePoint = s;
        endHolePoint = s + (2 * h);
        endPoint = n + (2 * h);
        var step = settings.width / (n - 1);

        vertices[0] = start;
        vertices[1] = second;
        var other = continueOther ? otherGen : null;
        for (var b = 2; b <= endPoint - 1; b++)
        {
            if (b <= s)
            {
                var point = start + new Vector3(step * (b - 1), Slope(settings), 0f);
                // The new ground's first heights repeat the surface that followed the other ground's hole.
                if (other is not null && b <= other.endPoint - other.endHolePoint + 1)
                    point.Y = other.vertices[other.endHolePoint + b - 1].Y;
                vertices[b] = point;
            }
            else if (b <= endHolePoint)
                vertices[b] = vertices[s];
            else
                vertices[b] = start + new Vector3(step * (b - 1 - (2 * h)), Slope(settings), 0f);
        }

        BuildHole(settings, walledHole);
        vertices[endPoint] = start + new Vector3(settings.width, 0f, 0f);
        vertices[endPoint + 1] = start + new Vector3(settings.width, -settings.len, 0f);
        vertices[endPoint + 2] = start + new Vector3(0f, -settings.len, 0f);
    }

    private void Output(GameManager settings, bool walledHole)
    {
        pCollider!.Points = GroundFan.Outline(vertices);
        mesh!.Vertices = vertices;
        mesh.Triangles = GroundFan.Triangles(vertices.Length);
        if (walledHole && settings.holeCheckPoint is { } check)
        {
            var bottom = Transform.TransformPoint(vertices[middlePoint]);
            check.Transform.Position = new Vector3(bottom.X, bottom.Y - settings.checkPointBelow, 5f);
        }
        if (settings.spriteMaterial is { } material)
            GroundLook.Apply(material, GameObject);
    }

    private void BuildHole(GameManager settings, bool walled)
    {
        var s = startHolePoint;
        var h = settings.complicatedOfHole;
        var m = s + h;
        middlePoint = m;
        vertices[m] = vertices[s] + new Vector3(settings.holeWidth / 2f, -settings.holeHeight, 0f);
        var q = settings.holeWidth / (2 * h);
        if (!walled)
        {
            for (var i = s + 1; i <= m - 1; i++)
                vertices[i] = OnParabola(m, -q * (m - i));
            for (var i = m + 1; i <= s + (2 * h); i++)
                vertices[i] = OnParabola(m, q * (i - m));
            return;
        }
        // Written after the bottom: with one step per side the wall's foot replaces it.
        vertices[s + 1] = vertices[s] + new Vector3(0f, -settings.holeHeight / 2f, 0f);
        for (var i = s + 2; i <= m - 1; i++)
            vertices[i] = OnParabola(m, -q * (m - i + 1));
        for (var i = m + 1; i <= s + (2 * h); i++)
            vertices[i] = OnParabola(m, q * (i - m + 1));
        vertices[s + (2 * h)] = vertices[s] + new Vector3(settings.holeWidth, 0f, 0f);
    }

    private Vector3 OnParabola(int bottom, float dx) => vertices[bottom] + new Vector3(dx, ratio * dx * dx, 0f);

    // The course's own stream when it has one, else this ground's world's.
    private RandomSource Draws(GameManager settings) => settings.courseRandom ?? World.Random;

    private float Slope(GameManager settings) => Draws(settings).Range(settings.minSlope, settings.maxSlope);

    // The sign comes first, then whether the ground is calm: half of all grounds are calm.
    private void DrawWind(GameManager settings)
    {
        var sign = Draws(settings).Range(0, 2);
        var calm = Draws(settings).Range(0, 2);
        if (calm != 0)
            settings.windForce = 0f;
        else if (sign != 0)
            settings.windForce = -Draws(settings).Range(settings.minWindForce, settings.maxWindForce);
        else
            settings.windForce = Draws(settings).Range(settings.minWindForce, settings.maxWindForce);
    }
}
