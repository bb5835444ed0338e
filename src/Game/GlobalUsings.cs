// The namespaces nearly every scene and behaviour of the game opens with: vectors, the engine's
// core, scene objects, canvas elements and drawing, the game's art and the level kit.
global using System.Numerics;
global using Engine.Core;
global using Engine.Rendering;
global using Engine.Scenes;
global using Engine.UI;
global using Game.Art;
global using Game.Levels.Kit;
