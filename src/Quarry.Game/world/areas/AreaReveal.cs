using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Input;
using Quarry.Engine.Loop;
using Quarry.Engine.Particles;
using Quarry.Engine.Rendering;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Shows a newly opened area: once no modal screen covers the stage (the reward screen of the clear), the camera
/// glides over to the area, holds it with a burst of sparks and its name, and glides back. The glide is an offset
/// added to the camera on top of the player's own following, so the player walks on during the reveal and the
/// camera ends exactly where following puts it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class AreaReveal : EngineBehaviour
{
    /// <summary>Seconds of the glide out and of the glide back.</summary>
    public const float GlideTime = 0.4f;

    /// <summary>Seconds the camera holds the area.</summary>
    public const float HoldTime = 1f;

    /// <summary>The whole reveal, in seconds.</summary>
    public const float Duration = GlideTime + HoldTime + GlideTime;

    private static readonly Color _title = Color.FromHex("#FFFFFF");
    private static readonly Color _spark = Color.FromHex("#8ECAE6");

    private static AreaReveal? _live;

    /// <summary>Design time: the camera moved.</summary>
    public Camera _camera = null!;

    /// <summary>Design time: the character the camera follows.</summary>
    public Transform _follow = null!;

    /// <summary>Design time: the burst played over the revealed area.</summary>
    public ParticleEffect _burst = null!;

    private Transform? _pending;
    private string _pendingTitle = string.Empty;
    private Vector3 _focus;
    private Vector3 _applied;
    private float _age = -1f;

    /// <summary>A reveal is running (the camera is away from its following place or on its way).</summary>
    public bool IsRevealing => _age >= 0f;

    /// <summary>A reveal waits for the screen to be clear.</summary>
    public bool IsPending => _pending is not null;

    /// <summary>The offset now added to the camera.</summary>
    public Vector3 Offset => _applied;

    /// <summary>Builds the reveal on the camera <paramref name="camera"/> following <paramref name="follow"/>.</summary>
    public static AreaReveal Attach(Camera camera, Transform follow)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var reveal = camera.GameObject.AddComponent<AreaReveal>();
        reveal._camera = camera;
        reveal._follow = follow;
        reveal._burst = ParticleBurst.Add(new GameObject("Reveal Burst"), _spark, count: 48, duration: 0.6f, lifetime: 1.1f, speed: 5f, spread: 70f, startSize: 0.22f, endSize: 0.05f, maxParticles: 56);
        return reveal;
    }

    /// <summary>Asks the live reveal to show <paramref name="area"/>, titled <paramref name="title"/>, when the screen is clear.</summary>
    public static void Request(Transform area, string title)
    {
        if (_live.IsAlive() && _live is { } live)
        {
            live._pending = area;
            live._pendingTitle = title;
        }
    }

    /// <summary>The middle of what <paramref name="area"/> shows: the mean place of its visible meshes, else its own place.</summary>
    public static Vector3 FocusOf(Transform area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var meshes = area.GetComponentsInChildren<MeshRenderer>();
        if (meshes.Length == 0)
        {
            return area.Position;
        }

        var sum = Vector3.Zero;
        foreach (var mesh in meshes)
        {
            sum += mesh.Transform.Position;
        }

        return (sum / meshes.Length) with { Y = 0f };
    }

    protected override void Awake() => _live = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_live, this))
        {
            _live = null;
        }
    }

    protected override void LateUpdate()
    {
        if (_age < 0f)
        {
            if (_pending is null || GameInput.IsModalUiShown)
            {
                return;
            }

            Begin(_pending);
        }

        _age += GameTime.DeltaTime;
        var target = _focus - (_follow.Position with { Y = 0f });
        var offset = target * Weight(_age);
        _camera.Transform.Position += offset - _applied;
        _applied = offset;
        if (_age >= Duration)
        {
            _age = -1f;
            _applied = Vector3.Zero;
        }
    }

    /// <summary>How far over the camera is at <paramref name="age"/> seconds into the reveal, 0 to 1, eased.</summary>
    private static float Weight(float age)
    {
        var t = age < GlideTime ? age / GlideTime
            : age < GlideTime + HoldTime ? 1f
            : Math.Max(0f, (Duration - age) / GlideTime);
        return t * t * (3f - (2f * t));
    }

    private void Begin(Transform area)
    {
        _pending = null;
        _focus = FocusOf(area);
        _age = 0f;
        _burst.Transform.Position = _focus + new Vector3(0f, 0.3f, 0f);
        _burst.Play();
        CoinPopup.Show(_focus, _pendingTitle, _title, CoinPopup.Size * 1.2f);
    }
}
