// The keyboard walker of the desktop test scenes: at every fixed step it walks by the raw axes
// (diagonals as fast as straight lines) and must stay on rails, trigger areas tagged "Rail".
// Leaving the last rail it overlaps puts it back on the most recently discovered respawn point
// (areas on the layer "Respawn"); dropping more than a unit below its start lifts it back and
// shows a hint; after more than three respawns a second hint shows. Once linked to the camera,
// W and S zoom the virtual camera; with isLighting the background brightens while it walks.
// Rules: respawn points are never forgotten and the count only grows; without any respawn point
// the walker stays where it left the rail (one warning); the zoom stops at a small positive size.
// Reaches: the scene's first VirtualCamera and Camera, found by type in Start.
using Engine.Input;
using Engine.Physics2D;

namespace Game.Prototypes.Walker;

public sealed class TopDownMovement : Behaviour
{
    public const string PlayerTag = "Player";
    public const string RailTag = "Rail";
    public const string RespawnLayer = "Respawn";

    /// <summary>The zoom never takes the virtual camera's size below this.</summary>
    public const float MinimumOrthographicSize = 0.5f;

    /// <summary>Walking speed in world units per second, and the zoom rate in size units per second.</summary>
    public float speed = 1f;
    public Vector2 originalPos;
    public List<Transform> respawnPoints = new();
    public List<Transform> rails = new();
    public int respawnNum;
    public bool linkedToCamera;
    public SceneObject? moveBack;
    public SceneObject? followTheWay;
    public bool isLighting;
    public Camera? mainCamera;
    private VirtualCamera? vcam;

    protected override void Start()
    {
        var p = Transform.Position;
        originalPos = new Vector2(p.X, p.Y);
        vcam = FindFirstOfType<VirtualCamera>();
        mainCamera = FindFirstOfType<Camera>();
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        float h = Input.GetAxisRaw("Horizontal"), v = Input.GetAxisRaw("Vertical");
        var input = new Vector2(h, v);
        float length = input.Length();
        var direction = length > 0.00001f ? input / length : Vector2.Zero;
        Transform.Translate(new Vector3(direction * (speed * dt), 0f));

        var position = Transform.Position;
        if (position.Y < originalPos.Y - 1f)
        {
            Transform.Position = new Vector3(position.X, originalPos.Y, 0f);
            moveBack?.SetActive(true);
        }

        if (linkedToCamera) Zoom(dt);

        if (respawnNum > 3) followTheWay?.SetActive(true);

        if (isLighting && (h != 0f || v != 0f) && mainCamera is not null)
        {
            mainCamera.Background = Color.Lerp(mainCamera.Background, Color.White, Math.Clamp(0.1f * dt, 0f, 1f));
        }
    }

    private void Zoom(float dt)
    {
        bool w = Input.GetKey(Key.W), s = Input.GetKey(Key.S);
        if (!w && !s) return;
        if (!EngineObject.IsAlive(vcam))
        {
            Log.WarningOnce(this, "{0}: there is no virtual camera to zoom", this);
            return;
        }
        if (w) vcam!.OrthographicSize += speed * dt;
        else vcam!.OrthographicSize = MathF.Max(MinimumOrthographicSize, vcam.OrthographicSize - speed * dt);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (obj.Tag == RailTag) rails.Add(obj.Transform);
        if (obj.Layer == Layers.NameToLayer(RespawnLayer) && !respawnPoints.Contains(obj.Transform)) respawnPoints.Add(obj.Transform);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (obj.Tag != RailTag) return;
        rails.Remove(obj.Transform);
        if (rails.Count > 0) return;
        if (respawnPoints.Count == 0)
        {
            Log.WarningOnce(this, "{0}: it left the last rail but has touched no respawn point; it stays where it is", this);
            return;
        }
        Transform.Position = respawnPoints[^1].Position;
        respawnNum++;
    }
}
