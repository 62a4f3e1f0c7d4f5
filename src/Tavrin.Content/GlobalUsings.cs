global using System.Numerics;
global using Tavrin.Engine;
