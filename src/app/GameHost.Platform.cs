using Mudhaul.Engine;
using Mudhaul.Engine.Scripting;

namespace Mudhaul.App;

/// <summary>The run's platform (<c>--platform</c>, <c>--network</c>) and its input script (<c>--script</c>).</summary>
internal sealed partial class GameHost
{
    /// <summary>Reads and checks the whole script before the first frame; every error is a full message.</summary>
    private InputScript? LoadScript(out IReadOnlyList<string> errors)
    {
        errors = [];
        if (options.Script != null && Directory.Exists(options.Script))
        {
            errors = [$"{options.Script} is a folder, not an input script file"];
            return null;
        }
        return options.Script == null ? null : InputScript.Load(options.Script, out errors);
    }

    private ScriptPlayer PlayScript(GameEngine engine, InputScript script)
    {
        var player = new ScriptPlayer(script, engine);
        engine.Input.AddSource(player);
        return player;
    }

    private void SetUpPlatform(GameEngine engine)
    {
        var app = engine.Application;
        app.TouchMode = options.Platform == "touch";
        app.NetworkOverride = options.Network switch
        {
            "online" => true,
            "offline" => false,
            // A headless run must not depend on the machine it runs on.
            _ => options.Headless ? false : null,
        };
        if (options.Headless)
        {
            // A scripted run never starts a browser.
            app.UrlLauncher = new LoggingUrlLauncher();
        }
    }
}
