using System.Reflection;
using System.Reflection.Emit;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// What the sweeps of the windows that ask share, in the areas that hold them: how a window is opened bare and closed again, the ways
/// in which an answer goes wrong, and how a class is found to call a method.
/// </summary>
internal static class WindowSweep
{
    public const float Settling = 3;
    public const string ErrorOk = "PopupLayer/General/Ok";

    public static readonly string[] Ways = ["refusal", "error", "empty", "throw"];

    /// <summary>What the windows that open on nothing without them are given, as their callers give it.</summary>
    public static readonly Dictionary<string, Func<object?[]>> Parameters = new()
    {
        ["MoppleLevelUpLayer"] = () => [PimbelUtils.User?.GetEquipPet()?.moppleId],
    };

    public static IEnumerable<Type> ThisAndNested(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(ThisAndNested).Prepend(type);

    /// <summary>Whether a method that the type declares calls one of <paramref name="targets"/>, read from its instructions.</summary>
    public static bool Calls(Type type, HashSet<MethodInfo> targets)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(declared).Concat<MethodBase>(type.GetConstructors(declared)))
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
                continue;

            for (var at = 0; at < code.Length;)
            {
                var opCode = code[at] == 0xFE ? TwoByteCodes[code[at + 1]] : OneByteCodes[code[at]];
                at += opCode.Size;
                if (opCode.OperandType == OperandType.InlineMethod
                    && Resolve(method.Module, BitConverter.ToInt32(code, at), type, method) is MethodInfo called
                    && targets.Contains(called.IsGenericMethod ? called.GetGenericMethodDefinition() : called))
                {
                    return true;
                }

                at += opCode.OperandType switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch => 4 + (BitConverter.ToInt32(code, at) * 4),
                    _ => 4,
                };
            }
        }

        return false;
    }

    private static MethodBase? Resolve(Module module, int token, Type type, MethodBase method)
    {
        try
        {
            return module.ResolveMethod(
                token, type.IsGenericType ? type.GetGenericArguments() : null, method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static readonly OpCode[] OneByteCodes = CodesOf(prefixed: false);
    private static readonly OpCode[] TwoByteCodes = CodesOf(prefixed: true);

    private static OpCode[] CodesOf(bool prefixed)
    {
        var codes = new OpCode[256];
        foreach (var code in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (OpCode)field.GetValue(null)!))
        {
            if ((code.Size == 2) == prefixed)
                codes[(ushort)code.Value & 0xFF] = code;
        }

        return codes;
    }

    public static bool IsBuilt(string layer) =>
        (AssetBundleManager.instance.Find<Template>(SceneManager.mopplePopupInfo[layer], layer) ?? BuiltInAssets.Load<Template>(layer)) != null;

    public static void CloseAll(Game game)
    {
        for (var left = 10; left > 0 && game.TopLayer is { } top; left--)
        {
            top.CloseSelf();
            game.Step(3);
        }

        // So may a page of the publisher's that one of them opened.
        for (var left = 3; left > 0 && Pimbel.Vendors.VendorScreen.Front is { } page; left--)
        {
            page.Dismiss();
            game.Step(3);
        }

        Faults.Take();
    }
}
