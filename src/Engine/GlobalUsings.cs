global using Microsoft.Xna.Framework;
