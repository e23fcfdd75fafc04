/*
 * Builds the tutorial hand and turns gesture requests into switches on its HandAnimator, which
 * animates the finger and ring while this class moves, turns and scales the whole hand. Tap, pinch
 * and drag go through SetIdleState, which shows the hand, clears the old switches and sets
 * IsAnimationRunning, before their own switch is set. The drag loop and the delayed hiding are
 * routines that read that flag after their waits. DisableHand ends everything: it stops the
 * routines, clears the flag and hides the hand.
 */
namespace Orvanta.Game.Popups.Tutorials;

/// <summary>
/// Drives the tutorial hand: a tap or a wheel turn held at one point, or an endless drag between two points. Positions
/// are world positions, rotations degrees, sizes percent of the drawn size. The hand never takes a click.
/// </summary>
public sealed class HandManager : Component
{
    private const float JumpHeight = 90;
    private const float HoldSeconds = 1;
    private const float LiftSeconds = 0.5f;
    /// <summary>
    /// The way back takes this share of the drag time: a drag of 2 seconds returns in 1.2.
    /// </summary>
    private const float ReturnShare = 0.6f;
    /// <summary>The hand's width on the screen at size 100, in the units of its canvas.</summary>
    public const float DrawnWidth = 96;

    private HandAnimator _animatorController = null!;

    /// <summary>
    /// The member names serve as switch names in HandAnimator, which reads Tap, Pinch and
    /// FingerDown in that order of priority. Both classes take the names from this enum, so a
    /// renamed member stays in step.
    /// </summary>
    public enum AnimationState
    {
        Pinch = 0,
        Tap = 1,
        FingerDown = 2,
        FingerUp = 3,
        Idle = 4,
    }

    /// <summary>The hand graphic; its place, turn and scale are the hand's.</summary>
    public Node Hand { get; private set; } = null!;

    /// <summary>
    /// Tells the routines whether to go on. Clearing it does not interrupt a wait; the drag loop
    /// notices once its current wait is over.
    /// </summary>
    public bool IsAnimationRunning { get; private set; }

    public static Node CreateHand()
    {
        // The fingertip as a fraction of the sprite, with y flipped because the sprite measures it
        // from the opposite edge. As the pivot of hand and finger it stays in place when they turn
        // or shrink, and the ring is centred on it.
        var pivot = new Vector2(
            HandSprite.Fingertip.X / HandSprite.Width, 1 - (HandSprite.Fingertip.Y / HandSprite.Height));
        // The height follows from the width, so the sprite keeps its proportions.
        var size = new Vector2(DrawnWidth, DrawnWidth * HandSprite.Height / HandSprite.Width);
        var ripple = new Image
        {
            Sprite = RippleSprite.Instance,
            Color = Theme.Accent,
            Size = new Vector2(DrawnWidth),
            Place = Place.At(pivot.X, pivot.Y),
            Active = false,
        };
        var finger = new Image { Sprite = HandSprite.Instance, Place = Place.Fill, Pivot = pivot };
        return new Node
        {
            Name = "TutorialHand",
            Place = Place.Fill,
            IgnoresPointer = true,
            Components = { new HandManager() },
            Children =
            {
                new Node
                {
                    // OnCreate takes the first child as the hand and expects a HandAnimator on it,
                    // so this node must stay first and keep that component.
                    Name = "Hand",
                    Size = size,
                    Pivot = pivot,
                    Place = Place.BottomLeft(),
                    Components = { new HandAnimator(finger, ripple) },
                    Children = { ripple, finger },
                },
            },
        };
    }

    public void EnableHand() => Hand.Active = true;

    /// <summary>
    /// Stops a drag loop and a pending delayed hide alike. The animator's switches keep their
    /// values; Hide clears them as well.
    /// </summary>
    public void DisableHand()
    {
        StopAllRoutines();
        IsAnimationRunning = false;
        Hand.Active = false;
    }

    /// <summary>
    /// The order matters: SetIdleState shows the hand and marks it as running, so DisableHand must
    /// come second to leave it hidden and stopped.
    /// </summary>
    public void Hide()
    {
        SetIdleState();
        DisableHand();
    }

    /// <summary>
    /// Clears the switches so that a previous gesture cannot win over the next one in HandAnimator.
    /// It does not stop routines; DisableHand does.
    /// </summary>
    public void SetIdleState()
    {
        EnableHand();
        foreach (var state in (AnimationState[])[AnimationState.FingerDown, AnimationState.FingerUp, AnimationState.Tap,
            AnimationState.Pinch])
        {
            _animatorController.SetBool(state.ToString(), false);
        }

        IsAnimationRunning = true;
    }

    public void SetPinchState()
    {
        SetIdleState();
        _animatorController.SetBool(nameof(AnimationState.Pinch), true);
    }

    public void SetTapState()
    {
        SetIdleState();
        _animatorController.SetBool(nameof(AnimationState.Tap), true);
    }

    public void SetFingerDownState() => _animatorController.SetBool(nameof(AnimationState.FingerDown), true);

    public void SetFingerUpState() => _animatorController.SetBool(nameof(AnimationState.FingerDown), false);

    /// <summary>
    /// Keeps the hand's own depth and ignores the Z of the given position.
    /// </summary>
    public void SetHandPosition(Vector3 position) => Hand.WorldPosition = position with { Z = Hand.WorldZ };

    public void SetHandRotation(float rotation) => Hand.WorldRotation = rotation;

    /// <summary>
    /// Percent to scale factor: 50 gives 0.5, which draws the hand 48 units wide.
    /// </summary>
    public void SetHandSize(float sizePercentage) => Hand.Scale = new Vector2(sizePercentage / 100);

    public void AnimationDoTap(Vector3 position, float rotationPosition, float sizePercentage)
    {
        SetTapState();
        PlaceHand(position, rotationPosition, sizePercentage);
    }

    public void AnimationDoPinch(Vector3 position, float rotationPosition, float sizePercentage)
    {
        SetPinchState();
        PlaceHand(position, rotationPosition, sizePercentage);
    }

    /// <summary>
    /// Only presses the finger and places the hand. It neither shows a hidden hand nor clears Tap
    /// or Pinch, which take priority in HandAnimator, and the size stays as it was.
    /// </summary>
    public void AnimationDoFingerDown(Vector3 position, float rotationPosition)
    {
        SetFingerDownState();
        SetHandPosition(position);
        SetHandRotation(rotationPosition);
    }

    /// <summary>
    /// Clearing the flag also lets a drag loop end after its current wait. With a delay of zero or
    /// less the hand stays visible.
    /// </summary>
    public void AnimationDoFingerUp(float hideAfterSeconds)
    {
        SetFingerUpState();
        IsAnimationRunning = false;
        if (hideAfterSeconds > 0)
        {
            StartRoutine(HideAfterSeconds(hideAfterSeconds));
        }
    }

    public Routine HideAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // If a tap, pinch or drag started during the wait, the flag is set again and the hand must
        // stay visible.
        if (!IsAnimationRunning)
        {
            SetIdleState();
            DisableHand();
        }
    }

    public void SetDragHorizontalLoop(
        Vector3 startPosition, Vector3 endPosition, float rotationPosition, float sizePercentage, float seconds) =>
        StartDragLoop(startPosition, endPosition, rotationPosition, sizePercentage, seconds, isVertical: false);

    public void SetDragVerticalLoop(
        Vector3 startPosition, Vector3 endPosition, float rotationPosition, float sizePercentage, float seconds) =>
        StartDragLoop(startPosition, endPosition, rotationPosition, sizePercentage, seconds, isVertical: true);

    protected override void OnCreate()
    {
        Hand = Node.Children.First();
        _animatorController = Hand.GetComponent<HandAnimator>()!;
        DisableHand();
    }

    private void StartDragLoop(
        Vector3 start, Vector3 end, float rotation, float size, float seconds, bool isVertical)
    {
        Logger.Info(isVertical ? "SetDragLoop Vertical" : "SetDragLoop");
        // Sets IsAnimationRunning, without which the loop would end before its first round.
        SetIdleState();
        PlaceHand(start, rotation, size);
        StartRoutine(RunDragLoop(start, end, seconds, isVertical));
    }

    private void PlaceHand(Vector3 position, float rotation, float size)
    {
        SetHandPosition(position);
        SetHandRotation(rotation);
        SetHandSize(size);
    }

    /// <summary>Presses, drags, lifts and goes back, for as long as the animation runs.</summary>
    private Routine RunDragLoop(Vector3 start, Vector3 end, float seconds, bool isVertical)
    {
        var suffix = isVertical ? " Vertical" : "";
        Logger.Info($"StartUp animation RunDragLoop{suffix}");
        while (IsAnimationRunning)
        {
            Logger.Info($"Running RunDragLoop{suffix}");
            SetFingerDownState();
            yield return Wait.Seconds(HoldSeconds);
            if (!IsAnimationRunning)
            {
                yield break;
            }

            var target = end with { Z = Hand.WorldZ };
            // A vertical drag goes straight, a horizontal one in an arc. The wait below lasts as
            // long as the movement, so the finger lifts only at the end point.
            _ = isVertical ? Hand.MoveTo(target, seconds) : Hand.JumpTo(target, JumpHeight, seconds);
            yield return Wait.Seconds(seconds);
            if (!IsAnimationRunning)
            {
                yield break;
            }

            SetFingerUpState();
            yield return Wait.Seconds(LiftSeconds);
            if (!IsAnimationRunning)
            {
                yield break;
            }

            // The finger is already up here, so the way back does not look like a second drag.
            Hand.MoveTo(start with { Z = Hand.WorldZ }, ReturnShare * seconds);
            yield return Wait.Seconds(ReturnShare * seconds);
        }
    }
}
