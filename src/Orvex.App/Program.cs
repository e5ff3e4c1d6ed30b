namespace Orvex.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Orvex: the desktop window is not built yet.");
        return 0;
    }
}
