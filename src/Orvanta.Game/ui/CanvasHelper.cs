/*
 * Gives the canvases of a world one camera and one reference resolution, fits their safe areas,
 * and raises events when the screen changes. Each helper joins the list in the world's Shared
 * object when created and leaves it when destroyed. The static members work through that object,
 * so a helper must have been created before they are used. Only the first helper in the list polls
 * the screen, so that a change is reported once however many canvases there are.
 */
namespace Orvanta.Game;

/// <summary>Keeps a canvas's "SafeArea" child clear of notches, and reports changes of the screen.</summary>
public sealed class CanvasHelper : Component
{
    private Canvas canvas = null!;
    private Anchors? safeAreaTransform;

    public static EngineEvent onOrientationChange => All.onOrientationChange;

    public static EngineEvent onResolutionChange => All.onResolutionChange;

    public static bool isLandscape => All.isLandscape;

    private static Shared All => World.Current.Get<Shared>();

    public static Vector2 GetReferenceResolution() => All.wantedReferenceResolution;

    /// <summary>
    /// The first helper stands for the rest; with none in the list, the index throws.
    /// </summary>
    public static Vector2 CanvasSize() => All.helpers[0].canvas.Size;

    public static Vector2 SafeAreaSize() =>
        All.helpers.Find(helper => helper.safeAreaTransform is not null)?.safeAreaTransform!.Size ?? CanvasSize();

    public static void SetAllCanvasCamera(Camera camera)
    {
        All.wantedCanvasCamera = camera;
        All.helpers.ForEach(helper => helper.UpdateCanvasCamera());
    }

    public static void SetAllReferenceResolutions(Vector2 resolution)
    {
        All.wantedReferenceResolution = resolution;
        All.helpers.ForEach(helper => helper.UpdateReferenceResolution());
    }

    public void ApplySafeArea()
    {
        var safe = World.Screen.SafeArea;
        // Pixels over pixels give fractions of the canvas: at 1000 by 2000, a safe area from (0,
        // 100) to (1000, 1900) becomes (0, 0.05) to (1, 0.95).
        safeAreaTransform?.Share = new Rect(safe.Min / canvas.PixelSize, safe.Max / canvas.PixelSize);
    }

    /// <summary>
    /// Fills in a camera only where the canvas has none; one already set stays.
    /// </summary>
    public void UpdateCanvasCamera() => canvas.Camera ??= All.wantedCanvasCamera;

    public void UpdateReferenceResolution() => canvas.ReferenceResolution = All.wantedReferenceResolution;

    protected override void OnCreated()
    {
        // Must come first, because All looks this object up in the world.
        World.ProvideFirst(new Shared(World.Screen));
        All.helpers.Add(this);
        canvas = Node.Get<Canvas>();
        UpdateReferenceResolution();
        UpdateCanvasCamera();
        safeAreaTransform = Node.Children.FirstOrDefault(child => child.Name == "SafeArea")?.Find<Anchors>();
    }

    protected override void Start() => ApplySafeArea();

    protected override void Update()
    {
        // When the first helper is removed, the next one moves to index 0 and takes over the
        // watch.
        if (All.helpers[0] == this)
        {
            All.Watch();
        }
    }

    protected override void OnDestroyed() => All.helpers.Remove(this);

    /// <summary>What all the canvases of a world have in common.</summary>
    private sealed class Shared(Screen screen)
    {
        public readonly EngineEvent onOrientationChange = new();
        public readonly EngineEvent onResolutionChange = new();
        public readonly List<CanvasHelper> helpers = [];
        /// <summary>
        /// Kept here so that a canvas created later picks it up in OnCreated.
        /// </summary>
        public Vector2 wantedReferenceResolution = new(480, 800);
        public Camera? wantedCanvasCamera;
        public bool isLandscape;

        private ScreenOrientation lastOrientation = screen.Orientation;
        private Vector2 lastResolution = screen.Size;
        private Vector2 lastSafeArea = screen.SafeArea.Size;

        public void Watch()
        {
            // Off mobile only the size is compared; on mobile, the orientation and the safe area
            // are.
            if (!screen.IsMobile)
            {
                if (screen.Size != lastResolution)
                {
                    ResolutionChanged();
                }

                return;
            }

            if (screen.Orientation != lastOrientation)
            {
                OrientationChanged();
            }

            if (screen.SafeArea.Size != lastSafeArea)
            {
                SafeAreaChanged();
            }
        }

        private void OrientationChanged()
        {
            (lastOrientation, lastResolution) = (screen.Orientation, screen.Size);
            isLandscape = lastOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
            onOrientationChange.Execute();
        }

        private void ResolutionChanged()
        {
            lastResolution = screen.Size;
            // A square window, say 800 by 800, does not count as landscape. The flag is set before
            // the event, so handlers read the new value.
            isLandscape = lastResolution.X > lastResolution.Y;
            onResolutionChange.Execute();
        }

        private void SafeAreaChanged()
        {
            lastSafeArea = screen.SafeArea.Size;
            helpers.ForEach(helper => helper.ApplySafeArea());
        }
    }
}
