using System.Numerics;

namespace Shoal.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object: it records the object's world positions once a frame, forgets
/// those older than <see cref="Time"/> seconds, and keeps <see cref="Mesh"/> as a strip through them in
/// the object's local space, widest and in <see cref="StartColor"/> at the object, tapering to
/// <see cref="EndWidth"/> and <see cref="EndColor"/> at its oldest point. Two-sided, so it shows from
/// either side. Buffers grow while it warms up and are reused from then on.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector3[] _points = new Vector3[16];
    private float[] _times = new float[16];
    private int _first;
    private int _count;
    private float _time = 0.5f;
    private int _builtFor = -1;

    /// <summary>How long a point stays, in seconds; 0 clears the trail and keeps it empty.</summary>
    public new float Time
    {
        get => _time;
        set
        {
            _time = MathF.Max(0f, value);
            if (_time == 0f)
                Clear();
        }
    }

    public float StartWidth { get; set; } = 0.3f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Points closer than this to the last one are not recorded; the strip still reaches the object.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While off, no new points are recorded and the old ones run out.</summary>
    public bool Emitting { get; set; } = true;

    public Mesh Mesh { get; } = new();

    /// <summary>Recorded points still alive, the newest included.</summary>
    public int PointCount => _count;

    public void Clear()
    {
        _first = 0;
        _count = 0;
        Rebuild();
    }

    protected override void Update()
    {
        var now = World.Time.Time;
        var dropped = Forget(now);
        var recorded = Emitting && _time > 0f && Record(Transform.Position, now);
        if (dropped || recorded || _count > 0)
            Rebuild();
    }

    private bool Forget(float now)
    {
        var dropped = false;
        while (_count > 0 && now - _times[_first] > _time)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
            dropped = true;
        }
        return dropped;
    }

    private bool Record(Vector3 position, float now)
    {
        if (_count > 0)
        {
            var last = (_first + _count - 1) % _points.Length;
            // Near the last point: that point follows the object instead of a new one crowding in.
            if (_count > 1 && Vector3.Distance(_points[(last - 1 + _points.Length) % _points.Length], position) < MinVertexDistance)
            {
                _points[last] = position;
                _times[last] = now;
                return true;
            }
            if (_points[last] == position)
                return false;
        }
        if (_count == _points.Length)
            Grow();
        var slot = (_first + _count) % _points.Length;
        _points[slot] = position;
        _times[slot] = now;
        _count++;
        return true;
    }

    private void Grow()
    {
        var points = new Vector3[_points.Length * 2];
        var times = new float[_times.Length * 2];
        for (var i = 0; i < _count; i++)
        {
            points[i] = _points[(_first + i) % _points.Length];
            times[i] = _times[(_first + i) % _times.Length];
        }
        (_points, _times, _first) = (points, times, 0);
    }

    private void Rebuild()
    {
        var capacity = _points.Length;
        if (_builtFor != capacity)
        {
            Mesh.Vertices = new Vector3[capacity * 2];
            Mesh.Colors = new Color[capacity * 2];
            Mesh.Triangles = new int[(capacity - 1) * 12];
            _builtFor = capacity;
        }
        var vertices = Mesh.Vertices;
        var colors = Mesh.Colors!;
        var triangles = Mesh.Triangles;
        Array.Clear(triangles);
        if (_count >= 2 && IsAwake)
            BuildStrip(vertices, colors, triangles);
        Mesh.MarkChanged();
    }

    private void BuildStrip(Vector3[] vertices, Color[] colors, int[] triangles)
    {
        var toLocal = Transform.WorldToLocal;
        var now = World.Time.Time;
        var life = MathF.Max(_time, 1e-6f);
        for (var i = 0; i < _count; i++)
        {
            var here = At(i);
            var before = At(Math.Max(i - 1, 0));
            var after = At(Math.Min(i + 1, _count - 1));
            var along = new Vector2(after.X - before.X, after.Y - before.Y);
            var side = along.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
            // 0 at the object, 1 where points run out.
            var age = Math.Clamp((now - _times[(_first + i) % _times.Length]) / life, 0f, 1f);
            var half = 0.5f * (StartWidth + (EndWidth - StartWidth) * age);
            var offset = new Vector3(side * half, 0f);
            vertices[i * 2] = Vector3.Transform(here + offset, toLocal);
            vertices[i * 2 + 1] = Vector3.Transform(here - offset, toLocal);
            colors[i * 2] = colors[i * 2 + 1] = Color.Lerp(StartColor, EndColor, age);
        }
        for (var i = 0; i + 1 < _count; i++)
        {
            int left = i * 2, right = left + 1, nextLeft = left + 2, nextRight = left + 3, t = i * 12;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (right, nextRight, nextLeft);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (right, nextLeft, left);
            // The same two again, wound the other way, for the far side.
            (triangles[t + 6], triangles[t + 7], triangles[t + 8]) = (right, nextLeft, nextRight);
            (triangles[t + 9], triangles[t + 10], triangles[t + 11]) = (right, left, nextLeft);
        }
    }

    private Vector3 At(int index) => _points[(_first + index) % _points.Length];
}
