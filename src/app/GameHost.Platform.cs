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
        if (options.Script == null)
        {
            return null;
        }
        var text = ScriptFile.Read(options.Script, out var problem);
        if (text == null)
        {
            errors = [$"{options.Script} {problem}"];
            return null;
        }
        return InputScript.Parse(options.Script, text, out errors);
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
