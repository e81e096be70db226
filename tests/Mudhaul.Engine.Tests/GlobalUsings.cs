global using System.Numerics;
global using Mudhaul.Engine.Physics;
global using Mudhaul.Engine.Rendering;
