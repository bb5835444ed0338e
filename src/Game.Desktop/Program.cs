// Placeholder entry point; the desktop window is written in its own change.
Console.WriteLine("The desktop window is not built yet.");
