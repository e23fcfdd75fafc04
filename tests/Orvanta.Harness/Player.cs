namespace Orvanta.Harness;

/// <summary>Plays with the pointer and the keys alone, and fails where a person could not have clicked.</summary>
public sealed class Player(HeadlessGame game)
{
    private const double SecondsToAppear = 10;

    public Vector2 Position { get; private set; }

    /// <summary>The labels that are switched on and lie on the screen.</summary>
    public IEnumerable<Label> Labels => game.World.Root.FindAll<Label>().Where(IsShown);

    public bool Sees(string text) => Labels.Any(label => label.Text == text);

    /// <summary>The first control that can be clicked now and has this name, or a label with this text.</summary>
    public Control? Find(string nameOrText) => Matches(nameOrText).FirstOrDefault(control => Obstacle(control) is null);

    /// <summary>Waits for the control with this name or text to be within reach, and clicks it.</summary>
    public void Click(string nameOrText)
    {
        Await(() => Find(nameOrText) is not null
            ? null
            : $"Cannot click '{nameOrText}': {Matches(nameOrText).Select(Obstacle).FirstOrDefault() ?? "not shown"}.");
        Click(Find(nameOrText)!);
    }

    /// <summary>Scrolls to the control, waits for it to be within reach and to stand still, and clicks it.</summary>
    public void Click(Node control)
    {
        AwaitWithinReach(control);
        ClickAt(control.WorldRect.Center);
    }

    /// <summary>
    /// Clicks that reach the game together, before its next frame, as a touchpad's tap or a remote tool sends them.
    /// </summary>
    public void Tap(Node control, int clicks = 1)
    {
        AwaitWithinReach(control);
        MoveTo(control.WorldRect.Center);
        for (var click = 0; click < clicks; click++)
        {
            game.World.Input.Push(new InputEvent(InputEventKind.PrimaryDown, Position));
            game.World.Input.Push(new InputEvent(InputEventKind.PrimaryUp, Position));
        }

        game.RunUntil(() => !game.World.Input.HasPendingEvents);
    }

    public void ClickAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void MoveTo(Vector2 point)
    {
        Position = point;
        Send(InputEventKind.PointerMoved);
    }

    public void Press(Vector2 point)
    {
        MoveTo(point);
        Send(InputEventKind.PrimaryDown);
    }

    public void Release() => Send(InputEventKind.PrimaryUp);

    /// <summary>Moves along a straight line, one step a frame.</summary>
    public void Glide(Vector2 to, int frames = 8)
    {
        var from = Position;
        for (var frame = 1; frame <= frames; frame++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        }
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from);
        Glide(to, frames);
        Release();
    }

    public void Wheel(Vector2 point, float notches)
    {
        MoveTo(point);
        Send(new InputEvent(InputEventKind.Wheel, point) { Wheel = notches });
    }

    public void Back() => Send(InputEventKind.Back);

    public void Type(string text) => Send(new InputEvent(InputEventKind.Text) { Text = text });

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Send(new InputEvent(InputEventKind.Key) { Key = key, Modifiers = modifiers });

    public void Send(InputEventKind kind) => Send(new InputEvent(kind, Position));

    public void Send(InputEvent input)
    {
        game.World.Input.Push(input);
        game.RunUntil(() => !game.World.Input.HasPendingEvents);
    }

    private IEnumerable<Control> Matches(string nameOrText) =>
        game.World.Root.FindAll<Control>().Where(control => control.IsActiveInScene && control.Name == nameOrText)
            .Concat(game.World.Root.FindAll<Label>()
                .Where(label => label.IsActiveInScene && label.Text == nameOrText)
                .Select(label => label.FindAbove<Control>())
                .OfType<Control>());

    private void AwaitWithinReach(Node control)
    {
        Rect? before = null;
        Await(() =>
        {
            (var wasAt, before) = (before, control.WorldRect);
            var isResting = wasAt is { } rect && Vector2.Distance(rect.Center, control.WorldRect.Center) < 1;
            return (Obstacle(control) ?? (isResting ? null : "it keeps moving")) is { } obstacle
                ? $"Cannot click {control}: {obstacle}."
                : null;
        });
    }

    private void Await(Func<string?> complaint)
    {
        var deadline = game.World.Time.Seconds + SecondsToAppear;
        while (complaint() is { } reason)
        {
            game.Step(game.World.Time.Seconds < deadline ? 1 : throw new InvalidOperationException(reason));
        }
    }

    private bool IsShown(Node node) =>
        node.IsActiveInScene && node.WorldRect.Overlaps(new Rect(Vector2.Zero, game.World.Display.Size));

    private string? Obstacle(Node node)
    {
        if (!node.IsActiveInScene)
        {
            return "it is hidden";
        }

        if (node.Parent?.FindAbove<ScrollView>() is { } list && !list.Contains(node.WorldRect.Center))
        {
            list.Reveal(node);
        }

        var point = node.WorldRect.Center;
        var hit = game.World.Pointer.HitTest(point);
        return !new Rect(Vector2.Zero, game.World.Display.Size).Contains(point) ? "it is off the screen"
            : hit is null ? "it takes no input"
            : hit.FindAbove<Control>() != node.FindAbove<Control>() ? $"it is covered by {hit}"
            : node.FindAbove<Control>() is { Interactable: false } ? "it is disabled"
            : null;
    }
}
