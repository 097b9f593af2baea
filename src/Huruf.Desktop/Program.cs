/*
 * Starts the host; what HostProgram.Run returns becomes the process exit code.
 */
using Huruf.Desktop.Hosting;

namespace Huruf.Desktop;

public static class Program
{
    public static int Main(string[] args) => HostProgram.Run(args, HostEnvironment.Current);
}
