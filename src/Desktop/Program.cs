/*
 * Turns the command line into a running desktop host and its result into the process exit code.
 * Bad arguments or a rejected script end with 2, and help with 0, before any host is made.
 */
using Desktop.Hosting;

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
        // Without a script option, script stays null and the host receives that null.
        try { if (options.script is not null) script = Input.InputScript.Load(options.script); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        // The world and its first scene are made on a thread of their own while the window opens.
        using var host = new DesktopHost(options, script, WorldStart.Ahead(options));
        host.Run();
        // ExitCode is read after Run returns and before the using declaration disposes the host.
        return host.ExitCode;
    }
}
