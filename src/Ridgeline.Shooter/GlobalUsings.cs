global using Ridgeline.Engine;
