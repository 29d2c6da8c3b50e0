using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Turns a horizontal swipe into a lane change of the player's drag car, while the finger is still
/// moving, as soon as it has travelled more than <see cref="swipeRange"/>. One touch changes one lane at
/// most. Touches over the HUD's buttons and while the pause menu is up are not read, and neither is the
/// rest of a touch that began there: measured from the last swipe's start, a thumb sliding off the nitro
/// button would otherwise change lanes. Starts disabled; the lane zone switches it on.
/// </summary>
public class SwipeControls : Behaviour
{
    public Vector2 startTouchPosition;
    public Vector2 currentPosition;
    public Vector2 endTouchPosition;
    /// <summary>The current touch has issued its lane change.</summary>
    public bool stopTouch;
    /// <summary>Horizontal pixels a swipe must exceed.</summary>
    public float swipeRange;
    /// <summary>Largest travel on both axes, in pixels, that still counts as a tap.</summary>
    public float tapRange;
    /// <summary>While set, swipes are not read at all.</summary>
    public bool enableSlowSwipe;
    public GameObject? PauseMenu;
    public VX_DragCarController? Player;

    /// <summary>The current touch began where swipes are read; a touch already down when the reader came on did not.</summary>
    bool touchBeganOnRoad;

    protected override void Start() => Player = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();

    protected override void Update()
    {
        if (enableSlowSwipe) return;
        bool overUi = IsPointerOverUIObject();
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            touchBeganOnRoad = !overUi && PauseMenu is not { ActiveInHierarchy: true };
        if (!overUi && touchBeganOnRoad) fastSwipe();
    }

    public void fastSwipe()
    {
        if (PauseMenu is { ActiveInHierarchy: true }) return;
        if (Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began) startTouchPosition = touch.Position;
        if (touch.Phase == TouchPhase.Moved)
        {
            currentPosition = touch.Position;
            if (!stopTouch) ReadSwipe(currentPosition.X - startTouchPosition.X);
        }
        if (touch.Phase == TouchPhase.Ended)
        {
            stopTouch = false;
            endTouchPosition = touch.Position;
            var travel = endTouchPosition - startTouchPosition;
            if (MathF.Abs(travel.X) < tapRange && MathF.Abs(travel.Y) < tapRange) Log.Info("Tap");
        }
    }

    void ReadSwipe(float dx)
    {
        if (dx < -swipeRange)
        {
            Log.Info("Left");
            Player?.ChangeLane(-1, "TurnLeft");
            stopTouch = true;
        }
        else if (dx > swipeRange)
        {
            Log.Info("Right");
            Player?.ChangeLane(1, "TurnRight");
            stopTouch = true;
        }
    }

    /// <summary>Flips <see cref="enableSlowSwipe"/>; meant for a HUD button.</summary>
    public void changeMode() => enableSlowSwipe = !enableSlowSwipe;

    bool IsPointerOverUIObject() => EventSystem.Current.IsPointerOverUI();
}
