namespace DinoPairs;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("DinoPairs");
        return 0;
    }
}
