namespace Orvex.Generators
{
    internal static class GeneratorInfo
    {
        public const string Name = "Orvex entity API generator";
    }
}
