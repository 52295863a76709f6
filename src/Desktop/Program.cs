using Desktop.Hosting;
using Engine.Hosting;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        Input.InputScript script = null;
        try { if (options.script is not null) script = Input.InputScript.Load(options.script); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        // The game's assembly loads and prepares on a worker while the window opens.
        BootLoader boot = options.benchDraw ? null : BootLoader.Start(AssetLocator.FindAssetsFolder());
        using var host = new DesktopHost(options, script, boot);
        host.Run();
        return host.ExitCode;
    }
}
