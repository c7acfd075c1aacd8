using System.Globalization;
using System.Numerics;
using System.Text;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// <c>--autoplay monkey:N</c>: N seeded random input events — clicks, drags, key taps and holds (Esc,
/// Enter and Tab often), the wheel, look movement and random Unicode typed into whatever has focus —
/// sent to the host's input from the start scene on, through whatever scenes they lead to. It knows no
/// page: it only presses. When the game asks to quit it starts again at the start scene. At the end
/// it prints <c>monkey_result events=N errors=E scenes=S coin=C</c> and ends the run.
/// </summary>
public sealed class MonkeyInput : IWorldSystem
{
    private static readonly KeyCode[] OftenKeys = [KeyCode.Escape, KeyCode.Return, KeyCode.Tab, KeyCode.Space, KeyCode.Backspace];
    private static readonly KeyCode[] MoveKeys = [KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.LeftShift, KeyCode.LeftControl,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];
    private static readonly KeyCode[] OtherKeys = BuildOtherKeys();
    // Scripts of the world, and what a text field should refuse: controls, format marks, lone surrogates.
    private static readonly string[] TextPool =
    [
        "abcxyz", "Player", "0123456789", "éüßñçø", "Жзклм", "αβγδ", "漢字かな", "مرحبا", "שלום", "😀🔥👍🏽", "e\u0301a\u0308",
        "\u200B\u200D\u2060", "\u202E\u202D", "\u0000\u0007\u001B\u007F", "\n\r\t", "\uD800", "\uDFFF", "<b>{0}</b>%s\\", "          ",
    ];

    public readonly int total;
    private readonly System.Random _rng;
    private readonly World _world;
    private readonly int _errorBase;
    private readonly HashSet<string> _scenes = new(StringComparer.Ordinal);
    private int _wait;
    private KeyCode _heldKey;
    private int _heldFrames;
    private int _heldButton = -1;
    private Vector2 _dragTo, _dragStep;
    private int _dragFrames;

    public int events { get; private set; }
    public int restarts { get; private set; }
    public bool finished { get; private set; }
    public int errors => Log.ErrorsOnThisThread - _errorBase;
    public int scenes => _scenes.Count;

    public MonkeyInput(World world, int events, int seed)
    {
        _world = world;
        total = events;
        _rng = new System.Random(seed);
        _errorBase = Log.ErrorsOnThisThread;
        world.Application.InterceptQuit = Restart;
    }

    public static MonkeyInput? Of(World world) => world.FindSystem<MonkeyInput>();

    public void SceneLoaded(Scene scene) => _scenes.Add(scene.name);

    // The game's own Exit (a popup's Yes, a refused consent): play on from the start, like a player who starts it again.
    private bool Restart()
    {
        if (finished) return false;
        restarts++;
        SceneManager.LoadScene(0);
        return true;
    }

    public string ResultLine()
    {
        int coin = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        return string.Create(CultureInfo.InvariantCulture, $"monkey_result events={events} errors={errors} scenes={scenes} coin={coin}");
    }

    public void PreUpdate()
    {
        if (finished) return;
        var input = _world.Input;
        if (_dragFrames > 0)
        {
            input.mousePosition += _dragStep;
            input.AddMouseDelta(_dragStep);
            if (--_dragFrames == 0)
            {
                input.mousePosition = _dragTo;
                input.SetMouseButton(0, false);
            }
            return;
        }
        if (_heldKey != KeyCode.None && --_heldFrames <= 0)
        {
            input.SetKey(_heldKey, false);
            _heldKey = KeyCode.None;
        }
        if (_heldButton >= 0)
        {
            input.SetMouseButton(_heldButton, false);
            _heldButton = -1;
        }
        if (_wait-- > 0 || _heldKey != KeyCode.None) return;
        if (events >= total)
        {
            finished = true;
            input.ReleaseAll();
            SavedLines.PrintWhenSaved(ResultLine());
            _world.Application.RequestQuit();
            return;
        }
        Send(input);
        events++;
        _wait = _rng.Next(0, 4);
    }

    private void Send(InputState input)
    {
        int roll = _rng.Next(100);
        if (roll < 30)
        {
            input.mousePosition = RandomPoint();
            _heldButton = _rng.Next(10) < 8 ? 0 : _rng.Next(1, 3);
            input.SetMouseButton(_heldButton, true);
        }
        else if (roll < 40)
        {
            var from = RandomPoint();
            _dragTo = RandomPoint();
            _dragFrames = _rng.Next(2, 20);
            _dragStep = (_dragTo - from) / _dragFrames;
            input.mousePosition = from;
            input.SetMouseButton(0, true);
        }
        else if (roll < 65) Hold(input, _rng.Next(3) == 0 ? OftenKeys[_rng.Next(OftenKeys.Length)] : OtherKeys[_rng.Next(OtherKeys.Length)], 1);
        else if (roll < 73) Hold(input, MoveKeys[_rng.Next(MoveKeys.Length)], _rng.Next(5, 60));
        else if (roll < 80) input.AddScroll(new Vector2(0f, _rng.Next(2) == 0 ? -1f : 1f) * _rng.Next(1, 4));
        else if (roll < 90) input.AddTyped(RandomText());
        else input.AddMouseDelta(new Vector2(_rng.Next(-200, 201), _rng.Next(-120, 121)));
    }

    private void Hold(InputState input, KeyCode key, int frames)
    {
        _heldKey = key;
        _heldFrames = frames;
        input.SetKey(key, true);
    }

    private Vector2 RandomPoint() => new(_rng.NextSingle() * 1280f, _rng.NextSingle() * 720f);

    private string RandomText()
    {
        var sb = new StringBuilder();
        int parts = _rng.Next(1, 4);
        for (int i = 0; i < parts; i++)
        {
            var s = TextPool[_rng.Next(TextPool.Length)];
            if (_rng.Next(3) == 0) sb.Append(s);
            else sb.Append(s, 0, Math.Max(1, _rng.Next(1, s.Length + 1)));
        }
        return sb.ToString();
    }

    private static KeyCode[] BuildOtherKeys()
    {
        var keys = new List<KeyCode>();
        for (var k = KeyCode.A; k <= KeyCode.Z; k++) keys.Add(k);
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++) keys.Add(k);
        // F11 and F12 are the window's (fullscreen, screenshot); everything else may be pressed.
        for (var k = KeyCode.F1; k <= KeyCode.F10; k++) keys.Add(k);
        keys.AddRange([KeyCode.Escape, KeyCode.Return, KeyCode.Tab, KeyCode.Space, KeyCode.Backspace, KeyCode.Delete,
            KeyCode.Home, KeyCode.End, KeyCode.PageUp, KeyCode.PageDown, KeyCode.Minus, KeyCode.Period, KeyCode.Slash,
            KeyCode.LeftAlt, KeyCode.RightAlt, KeyCode.Insert]);
        return keys.ToArray();
    }
}
