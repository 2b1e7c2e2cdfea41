namespace BubbleGrove.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Bubble Grove");
        return 0;
    }
}
