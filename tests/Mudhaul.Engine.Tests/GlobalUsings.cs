global using System.Numerics;
global using Mudhaul.Engine.Rendering;
