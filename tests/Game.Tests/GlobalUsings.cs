// The namespaces nearly every test of the game opens with: vectors, the engine's core, scene
// objects and the headless host that runs a scene.
global using System.Numerics;
global using Engine.Core;
global using Engine.Hosting;
global using Engine.Scenes;
