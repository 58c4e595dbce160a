using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine;

public enum ParticleShape
{
    Circle,
    Square,
    Star,

    /// <summary>A streak along the particle's motion, longer the faster it flies.</summary>
    Spark,

    /// <summary>The <see cref="Particles.Picture"/>, its height the particle's size.</summary>
    Picture,
}

/// <summary>A live particle's state, read for drawing it some other way.</summary>
public readonly record struct LiveParticle(Vector2 Position, float Size, float Rotation, Color Color, float RemainingLife, float StartLife);

/// <summary>
/// Bursts and streams of small shapes: hit sparks, dust, confetti. Sizes, speeds, gravity and the emission radius are in the node's own units (y up);
/// directions are degrees counter-clockwise from the node's x axis. Every random pick comes from the scene's decoration numbers,
/// so effects never change a match's course. Particles live in a pool made once; a frame allocates nothing.
/// </summary>
public sealed class Particles : Drawable
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
    }

    readonly SKPaint paint = new() { IsAntialias = true };
    readonly SKPaint streak = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
    };
    static readonly SKPath star = StarPath();

    Particle[] pool = new Particle[64];
    float elapsed;
    float owed;
    bool ran;

    /// <summary>The most particles alive at once; changing it empties the pool.</summary>
    public int MaxParticles
    {
        get => pool.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == pool.Length)
                return;
            pool = new Particle[n];
            Count = 0;
        }
    }

    /// <summary>Starts on its own each time the node is shown.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Emits by <see cref="Rate"/> without end; otherwise for <see cref="Duration"/> seconds.</summary>
    public bool Looping { get; set; } = true;

    public float Duration { get; set; } = 1;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once when it starts playing.</summary>
    public int Burst { get; set; }

    public FloatRange Lifetime { get; set; } = new(1);
    public FloatRange Speed { get; set; } = new(100);

    /// <summary>The middle of the emission cone, in degrees; 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The cone's full width in degrees; 360 throws all around.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Particles start anywhere inside this circle round the pivot.</summary>
    public float EmitRadius { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>Slows particles as v / (1 + drag dt).</summary>
    public float Drag { get; set; }

    public FloatRange StartSize { get; set; } = new(20);

    /// <summary>Multiplies the size over the particle's life (0..1); none keeps it.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>The colour over the particle's life (0..1); for pictures only its alpha counts.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = new(0);

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public FloatRange Spin { get; set; } = new(0);

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    public Picture? Picture { get; set; }

    /// <summary>Seconds of motion that a spark's streak covers.</summary>
    public float SparkStretch { get; set; } = 0.04f;

    /// <summary>Particles stay where they were emitted in the world when the node moves, instead of moving with it.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Destroys the node once it has played and every particle is gone: a fire-and-forget effect.</summary>
    public bool DestroyWhenDone { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int Count { get; private set; }

    /// <summary>Still emitting or still showing particles.</summary>
    public bool IsAlive => IsPlaying || Count > 0;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    /// <summary>Starts emitting from the beginning: the burst, then the rate.</summary>
    public void Play()
    {
        IsPlaying = true;
        elapsed = 0;
        owed = 0;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            Clear();
    }

    public void Clear() => Count = 0;

    /// <summary>Emits particles now, as many as the pool has room for.</summary>
    public void Emit(int count)
    {
        var scene = Scene;
        if (scene == null || Node == null)
            return;
        if (count > 0)
            ran = true;
        var random = scene.Decor;
        var origin = Vector2.Zero;
        float turn = 0,
            scale = 1;
        if (WorldSpace)
        {
            origin = Node.WorldPosition;
            turn = Node.WorldRotation;
            scale = Node.WorldScale;
        }
        for (int i = 0; i < count && Count < pool.Length; i++)
        {
            ref var p = ref pool[Count++];
            p.Life = MathF.Max(Lifetime.Pick(random), 1e-3f);
            p.Age = 0;
            float speed = Speed.Pick(random) * scale;
            float angle = (Direction + turn + random.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180;
            p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Size = StartSize.Pick(random) * scale;
            p.Rotation = StartRotation.Pick(random) + turn;
            p.Spin = Spin.Pick(random);
            var offset = EmitRadius > 0 ? random.InsideUnitCircle() * (EmitRadius * scale) : Vector2.Zero;
            p.Position = origin + offset;
        }
    }

    protected override void LateUpdate()
    {
        float dt = Scene!.Clock.DeltaTime;
        Simulate(dt);
        if (IsPlaying)
        {
            float window = dt;
            elapsed += dt;
            if (!Looping && elapsed >= Duration)
            {
                window -= elapsed - Duration;
                IsPlaying = false;
            }
            owed += Rate * MathF.Max(window, 0);
            int n = (int)owed;
            owed -= n;
            Emit(n);
        }
        if (DestroyWhenDone && ran && !IsAlive)
            Node.Destroy();
    }

    void Simulate(float dt)
    {
        var gravity = Gravity * (WorldSpace ? Node.WorldScale : 1);
        float damp = 1 / (1 + Drag * dt);
        for (int i = 0; i < Count; )
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                pool[i] = pool[--Count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * damp;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    /// <summary>A live particle: position (world or local, as the system simulates), size, turn, colour over life (before the tint) and life.</summary>
    public LiveParticle Read(int index)
    {
        if (index < 0 || index >= Count)
            throw new ArgumentOutOfRangeException(nameof(index));
        ref var p = ref pool[index];
        float life = p.Age / p.Life;
        return new LiveParticle(
            p.Position,
            p.Size * (SizeOverLife?.Evaluate(life) ?? 1),
            p.Rotation,
            ColorOverLife?.Evaluate(life) ?? Color.White,
            p.Life - p.Age,
            p.Life
        );
    }

    /// <summary>The world position of a live particle, for tests and for effects that follow one.</summary>
    public Vector2 PositionOf(int index)
    {
        if (index < 0 || index >= Count)
            throw new ArgumentOutOfRangeException(nameof(index));
        return WorldSpace ? pool[index].Position : Node.ToWorld(pool[index].Position);
    }

    public override void Draw(in DrawContext ctx)
    {
        if (Count == 0)
            return;
        var toLocal = Matrix3x2.Identity;
        float sizeScale = 1;
        if (WorldSpace)
        {
            if (!Matrix3x2.Invert(Node.WorldMatrix, out toLocal))
                return;
            sizeScale = 1 / MathF.Max(Node.WorldScale, 1e-6f);
        }
        var canvas = ctx.Canvas;
        var baseMatrix = canvas.TotalMatrix;
        for (int i = 0; i < Count; i++)
        {
            ref var p = ref pool[i];
            float life = p.Age / p.Life;
            var at = WorldSpace ? Vector2.Transform(p.Position, toLocal) : p.Position;
            float x = at.X,
                y = -at.Y;
            float size = p.Size * sizeScale * (SizeOverLife?.Evaluate(life) ?? 1);
            if (size <= 0)
                continue;
            var color = (ColorOverLife?.Evaluate(life) ?? Color.White) * Tint;
            switch (Shape)
            {
                case ParticleShape.Circle:
                    paint.Color = color.ToSk(ctx.Alpha);
                    canvas.DrawCircle(x, y, size / 2, paint);
                    break;
                case ParticleShape.Spark:
                    var v = WorldSpace ? Vector2.TransformNormal(p.Velocity, toLocal) : p.Velocity;
                    var tail = new Vector2(x, y) - new Vector2(v.X, -v.Y) * SparkStretch;
                    streak.Color = color.ToSk(ctx.Alpha);
                    streak.StrokeWidth = size;
                    canvas.DrawLine(x, y, tail.X, tail.Y, streak);
                    break;
                default:
                    // The drawing space is y down, so a counter-clockwise turn is a negative one there.
                    canvas.SetMatrix(baseMatrix.PreConcat(SKMatrix.CreateRotationDegrees(-p.Rotation, x, y)));
                    DrawTurned(canvas, x, y, size, color, ctx);
                    canvas.SetMatrix(baseMatrix);
                    break;
            }
        }
    }

    void DrawTurned(SKCanvas canvas, float x, float y, float size, Color color, in DrawContext ctx)
    {
        float h = size / 2;
        switch (Shape)
        {
            case ParticleShape.Square:
                paint.Color = color.ToSk(ctx.Alpha);
                canvas.DrawRect(x - h, y - h, size, size, paint);
                break;
            case ParticleShape.Star:
                paint.Color = color.ToSk(ctx.Alpha);
                var m = canvas.TotalMatrix;
                canvas.SetMatrix(m.PreConcat(SKMatrix.CreateScaleTranslation(h, h, x, y)));
                canvas.DrawPath(star, paint);
                canvas.SetMatrix(m);
                break;
            case ParticleShape.Picture when Picture != null:
                float w = h * Picture.Aspect;
                paint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp((int)(color.A * ctx.Alpha * 255), 0, 255));
                Picture.Draw(canvas, new SKRect(x - w, y - h, x + w, y + h), paint, ctx.PixelsPerUnit);
                break;
        }
    }

    /// <summary>A five-pointed star of radius 1 round the origin, point up.</summary>
    static SKPath StarPath()
    {
        const float inner = 0.45f;
        var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? 1 : inner;
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            if (i == 0)
                Paths.MoveTo(path, r * MathF.Cos(a), r * MathF.Sin(a));
            else
                Paths.LineTo(path, r * MathF.Cos(a), r * MathF.Sin(a));
        }
        Paths.Close(path);
        return path;
    }
}
