/*
 * Guards the border between the game and its development tooling, from both sides. The first test
 * uses reflection and a small IL reader to list each use of a development type in the game
 * assembly, and expects none. IsDev decides what counts as a development type, and MembersNamed
 * supplies what a method body refers to. The other two tests run the game, once without the
 * tooling and once with it, and compare the start questions and the player's bot.
 */
using System.Reflection;
using System.Reflection.Emit;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Dev;

/// <summary>Development tooling attaches from outside: the game's own code never names it, and a world without it plays plainly.</summary>
public class DevAttachTests
{
    private const string DevNamespace = "Ridgeline.Game.Dev";

    [Fact]
    public void NoGameCodeOutsideTheDevFolderUsesDevelopmentTooling()
    {
        var uses = new List<string>();
        foreach (var type in typeof(GamePlayController).Assembly.GetTypes())
        {
            if (IsDev(type)) continue;
            // DeclaredOnly keeps an inherited member from being reported again for each derived
            // type; non-public members are included because a private use counts too.
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var f in type.GetFields(all))
                if (IsDev(f.FieldType)) uses.Add($"{type.FullName}.{f.Name}: {f.FieldType.Name}");
            // GetMethods leaves out constructors, so they are added. Only bodies are searched
            // here; field types are checked by the loop above.
            foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                foreach (var used in MembersNamed(m))
                    if (used is Type t ? IsDev(t) : IsDev(used.DeclaringType)) uses.Add($"{type.FullName}.{m.Name} -> {used}");
        }
        Assert.Empty(uses);
    }

    [Fact]
    public void AWorldWithoutTheDevelopmentStartAsksTheStartQuestionsAndPlaysWithoutABot()
    {
        // No Install is given, so nothing attaches the development start to this world.
        using var host = new HeadlessHost(new HostOptions { Scenes = GameScenes.All });
        host.Step();
        Assert.Null(host.World.FindSystem<DevStart>());
        Assert.NotNull(host.Find("AdsManager/ConsentPanel"));
        Assert.NotNull(host.Find("StartCanvas/NamePanel"));

        // The launch calls take no world as an argument, so they are made while this one is
        // entered.
        using (host.World.Enter())
        {
            MissionLaunch.Store(ContentCatalog.Shared.Modes[0], 1, 0, ContentCatalog.Shared.CreateWeapons(), null);
            MissionLaunch.Load(0, null);
        }
        Assert.True(host.RunUntil(() => host.ActiveSceneName == "Gameplay0", 30f));
        var player = host.Find("Player");
        Assert.NotNull(player);
        Assert.Null(player!.GetComponent<AutoplayBot>());
    }

    [Fact]
    public void AMissionStartPlansItsWorldAndGivesThePlayerItsBot()
    {
        using var host = DevHosts.Start(new DevStartRequest(0, 1, 0) { Autoplay = AutoplayKind.Idle }, new KeyValueStore(), 3);
        Assert.True(host.RunUntil(() => host.ActiveSceneName == "Gameplay0", 30f));
        // The tooling passes its wishes through the plan: a mission start skips the questions and
        // does not warm the lobby.
        var plan = StartPlan.Of(host.World);
        Assert.True(plan.skipQuestions);
        Assert.False(plan.warmLobby);
        Assert.True(host.Get("Player").GetComponent<AutoplayBot>()!.idle);
    }

    /// <summary>
    /// Looks through wrappers by calling itself: for a List of DevStart arrays it goes from the
    /// generic argument to the array's element type, which is in the namespace.
    /// </summary>
    private static bool IsDev(Type? t) =>
        t != null && (t.Namespace == DevNamespace || t.IsGenericType && t.GetGenericArguments().Any(IsDev) || t.HasElementType && IsDev(t.GetElementType()));

    /// <summary>
    /// Maps the number read from a method body to its opcode, which tells how long the operand is.
    /// Two-byte opcodes have negative keys, as 0xFE01 is -511 as a short.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The types, methods and fields a method body names, read from its IL.</summary>
    private static IEnumerable<MemberInfo> MembersNamed(MethodBase method)
    {
        // Abstract and external methods have no body and so name nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var module = method.Module;
        // Tokens inside generic code may refer to type parameters, and resolving them needs the
        // arguments of the type and of the method.
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no step of its own: the body moves i past the opcode and its operand. A
        // wrong size would make operand bytes be read as opcodes from there on.
        for (int i = 0; i < il.Length;)
        {
            // 0xFE announces a two-byte opcode, and both bytes together form the key.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            // Operand length in bytes. A switch holds a 4-byte count and 4 bytes for each target,
            // so 3 targets take 16 bytes. The kinds that are not listed take 4.
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            // These operand kinds carry a token for a type, method or field. String and signature
            // tokens also take 4 bytes but are not members, so they are passed over.
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok or OperandType.InlineType)
            {
                MemberInfo? member = null;
                try { member = module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs); }
                catch (ArgumentException) { }
                if (member != null) yield return member;
            }
            i += size;
        }
    }
}
