global using System.Numerics;
global using Mudhaul.Engine;
global using Mudhaul.Engine.Physics;
global using Mudhaul.Engine.Rendering;
global using Mudhaul.Engine.Storage;
global using Mudhaul.Engine.Timing;
global using Mudhaul.Engine.Ui;
