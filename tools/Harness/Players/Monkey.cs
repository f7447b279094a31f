namespace Kelvanto.Harness;

/// <summary>Clicks, drags, types and pauses at random, and throws at a dead end or a double payment.</summary>
public sealed class Monkey : IDisposable
{
    private const int ActionsBetweenWaysOut = 200;
    private const int ActionsRemembered = 25;
    private const int MostIdleFrames = 20;
    private const int LongestText = 64;

    /// <summary>The canvas is cut into this many columns and rows to tell whether clicks fell all over it.</summary>
    public const int HitColumns = 6;

    public const int HitRows = 10;

    private static readonly string[] Texts =
        ["Monkey", "Chimp", "Gibbon", "a", "12345678", "1.5K", "원숭이", "さる", "<color=red>", "🙈", " ", "{0}/'\""];

    private static readonly double[] SecondsAway = [0, 1, 30, 400, 4000, 40_000, 100_000];

    private readonly Play game;
    private readonly RandomSource random;
    private readonly PaymentAudit audit;
    private readonly StallWatch stalls;
    private readonly Action[] actions;
    private readonly Queue<string> recent = [];
    private readonly DrawList picture;

    private Monkey(Play game, int seed)
    {
        this.game = game;
        random = new RandomSource(seed);
        audit = new PaymentAudit(game);
        stalls = new StallWatch(game);
        picture = new DrawList(game.World.Content);
        (int Weight, Action Act)[] odds =
        [
            (100, () => game.Screen.Click(AnyControl())),
            (20, () => game.Screen.Click(AnyPoint())),
            (30, DoubleClick),
            (14, () => game.Screen.Drag(AnyControl(), AnyPoint())),
            (4, () => game.World.Input.Wheel(AnyPoint(), random.Range(-9f, 9f))),
            (3, Hold),
            (6, () => game.Screen.PressKey(Key.Back)),
            (6, () => game.Screen.PressKey(random.Pick(System.Enum.GetValues<Key>()))),
            (10, Type),
            (2, PauseAndResume),
            (1, ReceiveMail),
            (2, LoseLink),
        ];
        actions = [.. odds.SelectMany(each => Enumerable.Repeat(each.Act, each.Weight))];
    }

    /// <summary>The screens that were on top at some time. Each has been left at least once.</summary>
    public HashSet<string> Screens { get; } = [];

    /// <summary>The bottom panels that were open at some time, by their type's name.</summary>
    public HashSet<string> OpenedPanels { get; } = [];

    /// <summary>Every bottom panel of the main scene, by its type's name, once the monkey has been there.</summary>
    public HashSet<string> Panels { get; } = [];

    /// <summary>The cells of a grid over the canvas that a click or a drag has fallen in, as column and row.</summary>
    public HashSet<(int Column, int Row)> HitCells { get; } = [];

    /// <summary>How many of its actions fell in the main scene rather than the title.</summary>
    public int ActionsInPlay { get; private set; }

    public int Payments => audit.Payments;

    private bool IsInPlay => game.World.Find<GameManager>() is not null;

    /// <summary>Starts at the title of a game that has never been played.</summary>
    public static Monkey AsNewcomer(int seed) => new(Play.AtIntro(new PlayOptions { Seed = seed }), seed);

    /// <summary>Starts at a veteran's save.</summary>
    public static Monkey AsVeteran(int seed, VeteranSave save)
    {
        var game = Play.AsNewGuest(new PlayOptions { Seed = seed, HasTutorials = true });
        save.MakeOn(game);
        game.Get<LogController>().Clear();
        return new Monkey(game, seed);
    }

    public void Act(int count)
    {
        for (var done = 1; done <= count; done++)
        {
            try
            {
                ActOnce();
                Inspect(isWayOutDue: done % ActionsBetweenWaysOut == 0);
            }
            catch (Exception fault)
            {
                throw new InvalidOperationException(
                    $"Action {done} failed, after:\n{string.Join('\n', recent)}", fault);
            }
        }
    }

    public void Dispose() => game.Dispose();

    private void ActOnce()
    {
        ActionsInPlay += IsInPlay ? 1 : 0;
        random.Pick(actions)();
        for (var frames = random.Range(0, MostIdleFrames); frames > 0 && !game.World.IsQuitRequested; frames--)
        {
            game.Step();
        }
    }

    private void Inspect(bool isWayOutDue)
    {
        game.World.Draw(picture);
        NotePanels();
        audit.Check();
        stalls.Check();
        if (Screens.Add(game.TopScreen()) || isWayOutDue)
        {
            Note($"leaves {game.TopScreen()}");
            game.FindWayOut(leaving: screen => Screens.Add(screen));
            stalls.CheckRunnerCount();
        }

        // Left to itself it would spend half its life in the title's dialogs.
        if (isWayOutDue && !game.World.IsQuitRequested && game.Screen.IsShown("Guest"))
        {
            Note("signs up");
            game.SignUpAsGuest($"Ape{random.Range(0, 1_000_000)}");
        }

        if (game.World.IsQuitRequested)
        {
            Note("restarts");
            audit.Quit();
            game.Launch();
            game.Step();
            audit.ExpectWelcomeBack();
        }
    }

    private void NotePanels()
    {
        if (game.World.Find<PanelDock>() is not { } dock)
        {
            return;
        }

        Panels.UnionWith(dock.Children.ToArray().OfType<BottomPanel>().Select(panel => panel.GetType().Name));
        if (dock.OpenPanel.Value is { } open)
        {
            OpenedPanels.Add(open.GetType().Name);
        }
    }

    private Vector2 AnyPoint() =>
        Hit(new(random.Range(0, Display.Canvas.Width), random.Range(0, Display.Canvas.Height)));

    private Vector2 Hit(Vector2 point)
    {
        var column = (int)(point.X / Display.Canvas.Width * HitColumns);
        var row = (int)(point.Y / Display.Canvas.Height * HitRows);
        HitCells.Add((Math.Clamp(column, 0, HitColumns - 1), Math.Clamp(row, 0, HitRows - 1)));
        return point;
    }

    private IEnumerable<Widget> Uncovered() =>
        game.Screen.Widgets
            .Where(widget => widget is Button or Toggle or Slider or TextInput or TouchArea)
            .Where(game.Screen.IsUncovered);

    // Points alone would seldom find a small button three screens deep.
    private Vector2 AnyControl()
    {
        var controls = Uncovered().ToList();
        if (controls is [])
        {
            return AnyPoint();
        }

        var control = random.Pick(controls);
        Note($"aims at {control} in {game.TopScreen()}");
        return Hit(control.BoundsOnCanvas.Center);
    }

    /// <summary>The second click may come within the same frame as the first.</summary>
    private void DoubleClick()
    {
        var point = AnyControl();
        game.World.Input.PointerDown(point);
        game.World.Input.PointerUp(point);
        game.Wait(random.Range(0, 4) * Play.FrameSeconds);
        game.Screen.Click(point);
    }

    /// <summary>Half the time into an emptied field, or no name would ever be valid.</summary>
    private void Type()
    {
        var fields = Uncovered().OfType<TextInput>().ToList();
        if (fields is not [] && random.Range(0, 2) == 0)
        {
            game.Screen.Click(random.Pick(fields).BoundsOnCanvas.Center);
            game.World.Input.PressKey(Key.End);
            for (var erased = 0; erased < LongestText; erased++)
            {
                game.World.Input.PressKey(Key.Backspace);
            }
        }

        game.World.Input.Type(random.Pick(Texts));
    }

    private void Hold()
    {
        var point = AnyControl();
        game.World.Input.PointerDown(point);
        game.Wait(random.Range(0.1f, 3.5f));
        game.World.Input.PointerUp(point);
    }

    private void PauseAndResume()
    {
        var away = TimeSpan.FromSeconds(random.Pick(SecondsAway));
        Note($"is away for {away}");
        game.Pause();
        game.Step();
        audit.Check();
        game.Service.Clock.Advance(away);
        audit.ExpectWelcomeBack();
        game.Resume();
    }

    /// <summary>The link goes just as a click needs it, and the monkey clicks on until it is back.</summary>
    private void LoseLink()
    {
        Note("loses the link");
        game.Faults.IsOffline = true;
        for (var clicks = random.Range(1, 8); clicks > 0 && !game.World.IsQuitRequested; clicks--)
        {
            game.Screen.Click(AnyControl());
            game.Wait(random.Range(0f, 2f));
        }

        game.Faults.IsOffline = false;
    }

    private void ReceiveMail()
    {
        if (!IsInPlay)
        {
            return;
        }

        var type = random.Pick(System.Enum.GetValues<PostboxType>());
        var amount = random.Range(1, type == PostboxType.Gold ? int.MaxValue : 2000);
        Note($"is sent {amount} {type}");
        audit.ExpectMail(type, amount);
        game.SendMail("Bananas", type, (ulong)amount);
    }

    private void Note(string action)
    {
        recent.Enqueue($"{game.World.Time.RealNow:0.00} s: {action}");
        if (recent.Count > ActionsRemembered)
        {
            recent.Dequeue();
        }
    }
}
