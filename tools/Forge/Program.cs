Console.WriteLine("usage: forge all");
