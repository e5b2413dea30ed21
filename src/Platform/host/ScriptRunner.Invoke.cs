/*
 * Lets a script line call a method on a live component through reflection. The name is split into
 * type and method, ObjectSelector supplies the component, and the optional text argument is
 * converted to the parameter's type before the call.
 */
using System.Globalization;
using System.Reflection;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Host;

public sealed partial class ScriptRunner
{
    /// <summary>Calls a public operation of the first live component of the named type, as a button bound to it would.</summary>
    private void Invoke(string typeDotMethod, string? argument)
    {
        // Splits at the last dot so a full type name works: "Ui.Panel.Open" gives "Ui.Panel" and
        // "Open". No dot (-1) or a leading one (0) is refused.
        var dot = typeDotMethod.LastIndexOf('.');
        if (dot <= 0)
        {
            throw new ScriptException("expected TYPE.METHOD");
        }
        var typeName = typeDotMethod[..dot];
        var methodName = typeDotMethod[(dot + 1)..];
        var component = ObjectSelector.FindComponent(typeName) ?? throw new ScriptException($"no live component of type '{typeName}'");
        // Null means no argument was given; an empty quoted one still counts as one.
        var arity = argument is null ? 0 : 1;
        // Overloads are told apart by parameter count only, not by type; the first match is taken.
        var method = component.GetType()
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name == methodName && m.GetParameters().Length == arity)
            ?? throw new ScriptException($"'{typeName}' has no public operation '{methodName}' taking {arity} argument(s)");
        object?[] args = arity == 0 ? [] : [Convert(argument!, method.GetParameters()[0].ParameterType)];
        try
        {
            method.Invoke(component, args);
        }
        catch (TargetInvocationException e)
        {
            // The operation's own failure, as a script line's failure: one line, no stack.
            var fault = e.InnerException ?? e;
            throw new ScriptException($"{typeDotMethod} failed: {fault.GetType().Name}: {fault.Message}");
        }
        // Runs a frame so the next script line sees the effects.
        host.RunFrame();
    }

    /// <summary>
    /// Parses culture-independently, so "1.5" reads alike everywhere. A failed parse and an
    /// unsupported type both reach the final throw: "1.5" for an int is refused.
    /// </summary>
    private static object Convert(string text, Type type)
    {
        var inv = CultureInfo.InvariantCulture;
        if (type == typeof(string))
        {
            return text;
        }
        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, inv, out var i))
        {
            return i;
        }
        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, inv, out var f))
        {
            return f;
        }
        if (type == typeof(bool) && bool.TryParse(text, out var b))
        {
            return b;
        }
        throw new ScriptException($"'{text}' is not a {type.Name}");
    }
}
