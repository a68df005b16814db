namespace Galley;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Galley");
        return 0;
    }
}
