namespace Pimbel.Packer;

internal static class Program
{
    private static int Main() => 0;
}
