using Furrowline.Platform.Core;

namespace Furrowline.Platform.Input;

/// <summary>The action table as each engine keeps it, beside the engine rather than inside it.</summary>
public static class EngineActions
{
    extension(Engine engine)
    {
        /// <summary>The game's table from keys and gamepad buttons to action names, made on first use.</summary>
        public ActionTable Actions => engine.Services.GetOrAdd<ActionTable>();
    }
}
