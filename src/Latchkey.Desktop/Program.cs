namespace Latchkey.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Latchkey");
        return 0;
    }
}
