namespace Huruf.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("huruf: the desktop host is not built yet");
        return 2;
    }
}
